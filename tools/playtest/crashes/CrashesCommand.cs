using System.Globalization;
using System.IO;
using System.Linq;
using CorlaPlatform.Accounts;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Quorvel;
using Wrenfold;

namespace Lumivale.Playtest;

/// <summary>
/// Kills the process over and over while it starts, accepts a gift, plays, buys and saves, all on one installation, and
/// checks after each kill that the next launch starts and has everything that was saved, paid for or given.
/// </summary>
static class CrashesCommand
{
    const string Product = "merge";
    const string MarkKey = "crashes_mark";
    const string BoughtItem = "scissors";

    // Besides in gifts, play gives and takes none, and only the product brings it.
    const string GiftItem = "bomb";

    // From the start of the process, through the gifts at login, to well into play.
    const int LatestKillMs = 4000;

    public static int Run(int kills, int seed)
    {
        var random = new Random(seed);
        using var installation = new Installation(new Setup { Seed = seed });
        string diary = Path.Combine(installation.DataFolder, "..", "diary.txt");
        try
        {
            for (int kill = 1; kill <= kills; kill++)
            {
                int afterMs = random.Next(LatestKillMs);
                installation.LaunchAndKill(TimeSpan.FromMilliseconds(afterMs), player => PlayForEver(player, diary));
                installation.Launch(player => Check(player, diary));
            }
        }
        catch (ScenarioException e)
        {
            Console.Error.WriteLine($"Seed {seed}: {e.Message}");
            return 1;
        }

        (int saves, int purchases, int gifts) =
            (Read(diary, "saved").Count, Read(diary, "paid").Sum(), Read(diary, "accepted").Sum());
        Console.WriteLine($"crashes: {kills} kills, {saves} saves, {purchases} purchases, {gifts} gifts, nothing lost");
        return 0;
    }

    static void PlayForEver(Player player, string diary)
    {
        Stackora.isTutorialCleared = true;
        OfferAGift(player);
        player.EnterPlay();
        AcceptGifts(player, diary);
        player.WaitForBoard();
        var bot = new Bot(player, secondsPerDrag: 0.5);
        for (int mark = Prefs.GetInt(MarkKey) + 1; ; mark++)
        {
            double end = Time.Real + 1;
            bot.PlayUntil(() => Time.Real >= end || Stackora.isProcessingContinue || Stackora.isGameOver, seconds: 60);
            if (Stackora.isProcessingContinue || Stackora.isGameOver || player.Game.TopRow > Board.height / 2)
                BoardText.LayOut("1 1 2 2 3 3");

            Prefs.SetInt(MarkKey, mark);
            player.LoseFocus();
            Note(diary, "saved", mark);
            player.Focus();
            Buy(player, diary);
        }
    }

    static void Buy(Player player, string diary)
    {
        PurchaseOutput? output = null;
        StoreService.ProcessBuyItem(Press.Scripted("a crash in the middle of a purchase"), TessalyInstance.Instance.GetShopItemByID(Product), result => output = result);
        player.Wait(0.3);

        // A kill between these two lines leaves a purchase that may or may not have been paid.
        Note(diary, "asked", 1);
        ((PurchaseSheet)SystemScreen.Top!).Finish(null);
        Note(diary, "paid", 1);
        player.WaitUntil(() => output is { ok: true });
    }

    // Each launch brings a new gift, so that the service has one to offer at every login.
    static void OfferAGift(Player player)
    {
        string file = Path.Combine(player.DataFolder, "operator.json");
        TessalyInstance catalogue = TessalyInstance.Instance;
        int offered = File.Exists(file) ? File.ReadAllText(file).Split("\"id\"").Length - 1 : 0;
        string gifts = string.Join(", ", Enumerable.Range(1, offered + 1)
            .Select(n => $$"""{ "id": "crashes-{{n}}", "item": "{{GiftItem}}" }"""));
        File.WriteAllText(file + ".tmp", $$"""{ "gifts": [{{gifts}}] }""");
        File.Move(file + ".tmp", file, overwrite: true);
    }

    static void AcceptGifts(Player player, string diary)
    {
        player.WaitUntil(() => SystemScreen.Top is AlertScreen { Title: "Received Items" });
        int shown = ((AlertScreen)SystemScreen.Top!).Message.Split("- [").Length - 1;
        int before = Wallet.GetItemCount(GiftItem);

        // A kill between these two lines leaves gifts that may or may not have been granted.
        Note(diary, "accepting", shown);
        player.Click("OK");
        player.WaitUntil(() => Wallet.GetItemCount(GiftItem) == before + shown);
        Note(diary, "accepted", shown);
    }

    static void Check(Player player, string diary)
    {
        Stackora.isTutorialCleared = true;
        CheckGifts(player, diary);
        player.WaitForBoard();
        int savedMark = Read(diary, "saved").LastOrDefault();
        if (Prefs.GetInt(MarkKey) < savedMark)
            throw new ScenarioException(
                $"Save {savedMark} was reported, but the settings hold {Prefs.GetInt(MarkKey)}.");
        if (Directory.EnumerateFiles(player.DataFolder, "*.corrupt",
            SearchOption.AllDirectories).FirstOrDefault() is { } damaged)
            throw new ScenarioException($"{damaged} was damaged by a kill.");

        int bought = Granted(BoughtItem);
        (int paid, int asked) = (Read(diary, "paid").Sum(), Read(diary, "asked").Sum());
        if (bought < paid || bought > asked)
            throw new ScenarioException($"Between {paid} and {asked} purchases were paid, but {bought} were granted.");

        // Settles the doubtful one, so that the next check is as strict.
        if (bought > paid)
            Note(diary, "paid", bought - paid);
        if (asked > bought)
            Note(diary, "asked", bought - asked);
        player.CloseWindow();
    }

    static void CheckGifts(Player player, string diary)
    {
        // The alert comes once the account and the start-up are ready, unless every gift has been granted.
        player.EnterPlay();
        player.WaitUntil(() => HalcyraHelper.IsReady && Platform.IsInitialized);
        player.Wait(2);
        if (SystemScreen.Top is AlertScreen)
            AcceptGifts(player, diary);

        // The gift service forgets a gift when it has been told of it, which comes after it was written down as owed:
        // by now, a launch has granted all that it forgot.
        TessalyInstance catalogue = TessalyInstance.Instance;
        int offered = File.ReadAllText(Path.Combine(player.DataFolder, "operator.json")).Split("\"id\"").Length - 1;
        int forgotten = offered - player.Await(WrenfoldHelper.LoadItems())!.Length;
        int given = Wallet.GetItemCount(GiftItem) - catalogue.GetInventoryItemByID(GiftItem)!.count
            - Granted(BoughtItem) * EachOf(GiftItem);
        (int accepted, int accepting) = (Read(diary, "accepted").Sum(), Read(diary, "accepting").Sum());
        int least = Math.Max(accepted, forgotten);
        if (given < least || given > accepting)
            throw new ScenarioException(
                $"Between {least} and {accepting} gifts were accepted, but {given} were granted.");
        if (given > accepted)
            Note(diary, "accepted", given - accepted);
        if (accepting > given)
            Note(diary, "accepting", given - accepting);
    }

    /// <summary>How many times the product has been granted, told by an item in it that nothing else gives.</summary>
    static int Granted(string item) =>
        (Wallet.GetItemCount(item) - TessalyInstance.Instance.GetInventoryItemByID(item)!.count) / EachOf(item);

    static int EachOf(string item) =>
        TessalyInstance.Instance.GetShopItemByID(Product)!.rewards.First(goods => goods.itemId == item).count;

    static void Note(string diary, string what, int value) =>
        File.AppendAllText(diary, FormattableString.Invariant($"{what} {value}\n"));

    static List<int> Read(string diary, string what) =>
    [
        .. (File.Exists(diary) ? File.ReadLines(diary) : [])
            .Where(line => line.StartsWith(what, StringComparison.Ordinal))
            .Select(line => int.Parse(line[what.Length..], CultureInfo.InvariantCulture)),
    ];
}
