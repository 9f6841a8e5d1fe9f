using System.Globalization;
using System.IO;
using System.Linq;
using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>
/// Kills the process over and over while it starts, plays, buys and saves, all on one installation, and checks after
/// each kill that the next launch starts and has everything that was saved or paid for.
/// </summary>
static class CrashesCommand
{
    const string Product = "merge";
    const string MarkKey = "crashes_mark";
    const string BoughtItem = "scissors";

    // From the start of the process to well into play.
    const int LatestKillMs = 3000;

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

        (int saves, int purchases) = (Read(diary, "saved").Count, Read(diary, "paid").Sum());
        Console.WriteLine($"crashes: {kills} kills, {saves} saves, {purchases} purchases, nothing lost");
        return 0;
    }

    static void PlayForEver(Player player, string diary)
    {
        Stackora.isTutorialCleared = true;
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
        StoreService.ProcessBuyItem(TessalyInstance.Instance.GetShopItemByID(Product), result => output = result);
        player.Wait(0.3);

        // A kill between these two lines leaves a purchase that may or may not have been paid.
        Note(diary, "asked", 1);
        ((PurchaseSheet)SystemScreen.Top!).Finish(null);
        Note(diary, "paid", 1);
        player.WaitUntil(() => output is { ok: true });
    }

    static void Check(Player player, string diary)
    {
        Stackora.isTutorialCleared = true;
        player.WaitForBoard();
        int savedMark = Read(diary, "saved").LastOrDefault();
        if (Prefs.GetInt(MarkKey) < savedMark)
            throw new ScenarioException(
                $"Save {savedMark} was reported, but the settings hold {Prefs.GetInt(MarkKey)}.");
        if (Directory.EnumerateFiles(player.DataFolder, "*.corrupt",
            SearchOption.AllDirectories).FirstOrDefault() is { } damaged)
            throw new ScenarioException($"{damaged} was damaged by a kill.");

        TessalyInstance catalogue = TessalyInstance.Instance;
        int each = catalogue.GetShopItemByID(Product)!.rewards.First(goods => goods.itemId == BoughtItem).count;
        int bought = (Wallet.GetItemCount(BoughtItem) - catalogue.GetInventoryItemByID(BoughtItem)!.count) / each;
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

    static void Note(string diary, string what, int value) =>
        File.AppendAllText(diary, FormattableString.Invariant($"{what} {value}\n"));

    static List<int> Read(string diary, string what) =>
    [
        .. (File.Exists(diary) ? File.ReadLines(diary) : [])
            .Where(line => line.StartsWith(what, StringComparison.Ordinal))
            .Select(line => int.Parse(line[what.Length..], CultureInfo.InvariantCulture)),
    ];
}
