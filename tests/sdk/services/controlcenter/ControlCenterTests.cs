using System.IO;
using System.Linq;
using System.Text.RegularExpressions;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Store;
using CsCheck;
using Lumivale.StandIns;
using Quorvel;

namespace Lumivale.Tests;

public class ControlCenterTests
{
    const string ProfilePath = "/api/v1/profile";

    static AlertScreen? Alert => SystemScreen.Top as AlertScreen;

    [Fact]
    public void A_gift_waits_for_OK_and_is_offered_and_paid_once_however_often_it_is_listed_or_fetched() =>
        Scenario.Sdk(
        first =>
        {
            Operate(first, """
                { "userLevel": 134218752,
                  "messages": [
                    { "id": "gift-1", "title": "Grüße", "text": "1 + 2 & more", "item": "bomb", "amount": 3 },
                    { "id": "gift-1", "title": "Grüße", "text": "1 + 2 & more", "item": "bomb", "amount": 3 }] }
                """);
            Start(first);
            Assert.True(Profile.IsEnableCheat);
            Assert.Equal(("Grüße", "1 + 2 & more\nBomb x 3"), (Alert!.Title, Alert.Message));
            first.PressEscape();
            first.Wait(0.3);
            Assert.Equal((null, 2), (Alert, Wallet.GetItemCount("bomb")));

            first.Await(ControlCenter.GetControlCenterInfo());
            first.Await(ControlCenter.GetControlCenterInfo());
            Assert.Equal(1, ConfirmAlerts(first));
        },
        second =>
        {
            Start(second);
            Assert.Null(Alert);
            Assert.Equal((5, 1), (Wallet.GetItemCount("bomb"), Prefs.GetInt("gift-1")));
        });

    [Fact]
    public void A_gift_whose_last_save_never_happened_is_still_paid_once() => Scenario.Sdk(
        first =>
        {
            Operate(first, """{ "messages": [{ "id": "gift-1", "item": "bomb", "amount": 3 }] }""");
            Start(first);
            ControlCenter.UseMessage(ControlCenter.data!.message![0]);

            // The backup is the save before the last.
            string settings = Path.Combine(first.DataFolder, "settings.json");
            File.Copy(settings + ".bak", settings, overwrite: true);
        },
        second =>
        {
            Start(second);
            Assert.Equal((1, 5), (ConfirmAlerts(second), Wallet.GetItemCount("bomb")));
        });

    [Fact]
    public void Each_kind_of_grant_credits_what_it_says() => Scenario.Sdk(player =>
    {
        Start(player);
        var sender = RecordingSender.Register();
        TessalyInstance.Instance.inventoryItems = [.. TessalyInstance.Instance.inventoryItems, new("beginners_pkg")];
        (string? Source, string Item, string? Amount, string? Shown, int Coins, bool IsMarked)[] cases =
        [
            ("inventory", "coin", "7", "Coins x 7", 7, true),
            ("shop", "beginners", "2", "Beginner's Bundle x 2", 900, true),
            (null, "beginners_pkg", "3", "beginners_pkg x 3", 1350, true),
            (null, "gamemoney", "5", "coin x 5", 0, true),
            ("attic", "coin", "5", " x 5", 0, true),
            (null, "coin", null, "Coins x 0", 0, false),
            (null, "coin", "many", null, 0, false),
            ("shop", "nothing", "1", null, 0, false),
        ];
        foreach (var (source, item, amount, shown, coins, isMarked) in cases)
        {
            int before = Wallet.GetItemCount("coin");
            string idx = $"{source}-{item}-{amount}";
            ControlCenter.ShowAlert(new() { idx = idx, title = "Gift", source = source, item = item, amount = amount });
            Assert.Equal(shown, Alert?.Message);
            ConfirmAlerts(player);
            Assert.Equal((idx, coins, isMarked), (idx, Wallet.GetItemCount("coin") - before, Prefs.HasKey(idx)));
        }

        // The reports of a credit name the message, so that the operator can find what it gave.
        Assert.Contains(sender.Rows, row => row.StartsWith("Tessaly_Earn v1=coin v2=7 ", StringComparison.Ordinal)
            && row.Contains(" v5=ControlCenter_inventory-coin-7 ", StringComparison.Ordinal));

        // Each reward is credited by its item with the product, which is clamped; a reward that a purchase makes
        // endless is no count to multiply, and makes the item endless, as one grant of the shop item does.
        ShopItem.Package endless = new() { itemId = "bomb", count = InventoryItem.InfiniteCount };
        TessalyInstance catalogue = TessalyInstance.Instance;
        catalogue.shopItems = [.. catalogue.shopItems, new() { id = "e", rewards = [endless] }];
        ControlCenter.UseMessage(new() { idx = "endless", source = "shop", item = "e", amount = "2" });
        ControlCenter.UseMessage(new() { idx = "huge", source = "shop", item = "beginners", amount = "5000000" });
        Assert.Equal(
            (InventoryItem.MaxFiniteCount, InventoryItem.InfiniteCount),
            (Wallet.GetItemCount("coin"), Wallet.GetItemCount("bomb")));
    });

    /// <summary>
    /// Each message is an alert and each alert a press: a reply of a thousand once cost a thousand presses before the
    /// game could be played. A fetch offers the first few; the rest stay unused and come with the next fetches.
    /// </summary>
    [Fact]
    public void A_reply_of_a_thousand_messages_costs_a_few_presses_a_fetch_and_the_next_fetches_bring_the_rest() =>
        Scenario.Sdk(player =>
        {
            Operate(player, Messages(1000));
            StartFetched(player);

            // A return from the background while they are open adds none.
            Fetch(player);
            Assert.Equal(3, ConfirmAlerts(player));
            Fetch(player);
            Assert.Equal(3, ConfirmAlerts(player));
            Assert.Equal(
                (2 + 6, true, false),
                (Wallet.GetItemCount("bomb"), Enumerable.Range(0, 6).All(i => Prefs.HasKey($"m{i}")),
                    Prefs.HasKey("m6")));
        });

    /// <summary>
    /// A reply of blank messages and of ids that may not be written reports each kind once, with how many: a line
    /// for each message took the stack and a crash report each, and held one frame for most of a minute.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "[ASSERT]_ControlCenter.ValidateMessage_item_or_desc_is_null\n", "\"wallet_inventory\" is empty")]
    [InlineData(5000, 3000, "[ASSERT]_ControlCenter.ValidateMessage_item_or_desc_is_null_-_5000_times\n",
        "\"wallet_inventory\" is empty or a key of the program's own - 3000 messages")]
    public void A_reply_reports_its_dropped_messages_in_one_line_of_each_kind(
        int blanks, int unwritable, string assertStart, string warningPart) => Scenario.Sdk(player =>
    {
        var messages = Enumerable.Range(0, blanks).Select(i => $$"""{ "id": "b{{i}}" }""")
            .Concat(Enumerable.Repeat("""{ "id": "wallet_inventory", "text": "Hello" }""", unwritable))
            .Append("""{ "id": "news", "title": "T", "text": "Hello" }""");
        Start(player);
        Operate(player, $$"""{ "messages": [{{string.Join(',', messages)}}] }""");
        List<(LogLevel Level, string Line)> heard = HeardLines.During(() => Fetch(player));

        string[] asserts = [.. heard.Where(heard => heard.Level == LogLevel.Assert
            && heard.Line.Contains("ValidateMessage", StringComparison.Ordinal)).Select(heard => heard.Line)];
        string[] warnings = [.. heard.Where(heard => heard.Level == LogLevel.Warning
            && heard.Line.Contains("ControlCenter dropped", StringComparison.Ordinal)).Select(heard => heard.Line)];
        Assert.Single(asserts);
        Assert.StartsWith(assertStart, asserts[0], StringComparison.Ordinal);
        Assert.Single(warnings);
        Assert.Contains(warningPart, warnings[0], StringComparison.Ordinal);
        Assert.Equal(["news"], ControlCenter.data!.message!.Select(msg => msg.idx));
    });

    /// <summary>
    /// Each message's check looks it up in the settings: a reply of many is checked a bounded number a frame, each
    /// used one still with its own line, and the reply's messages are known only once all are checked.
    /// </summary>
    [Fact]
    public void A_reply_is_checked_a_bounded_number_of_messages_each_frame() => Scenario.Sdk(player =>
    {
        const int Used = (3 * ControlCenter.MessagesValidatedPerFrame) + 5;
        Start(player);
        Operate(player, Messages(Used + 1));
        for (int i = 0; i < Used; i++)
            Prefs.SetInt($"m{i}", 1);
        List<(LogLevel Level, string Line)> heard = HeardLines.During(() => Fetch(player));

        int[] perFrame = heard.PerFrame("ControlCenter.ValidateMessage already use message - ");
        Assert.Equal(
            (Used, ControlCenter.MessagesValidatedPerFrame, 4),
            (perFrame.Sum(), perFrame.Max(), perFrame.Length));
        Assert.Equal([$"m{Used}"], ControlCenter.data!.message!.Select(msg => msg.idx));
    });

    /// <summary>
    /// A reply of messages that pass the checks but that no alert can show, here of an item that the catalogue lacks
    /// and of no count, is looked at a bounded number a frame, and each failed check of their grants is one line for
    /// the whole fetch: a line for each took the stack and a crash report, and held one frame for four seconds.
    /// </summary>
    [Fact]
    public void Messages_that_cannot_be_shown_are_looked_at_a_bounded_number_a_frame_and_reported_once()
        => Scenario.Sdk(player =>
    {
        const int Count = (2 * ControlCenter.MessagesValidatedPerFrame) + 5;
        Start(player);
        Operate(player, $$"""
            { "messages": [{{string.Join(',', Enumerable.Range(0, Count).Select(i => $$"""{ "id": "u{{i}}", "item": "nothing", "amount": 0 }"""))}}] }
            """);
        List<(LogLevel Level, string Line)> heard = HeardLines.During(() => Fetch(player));

        // A look that opens none of the messages begins a new round of them all at once, so each is looked at twice.
        int[] perFrame = heard.PerFrame("ControlCenter.ShowMessage - ");
        Assert.Equal((2 * Count, ControlCenter.MessagesValidatedPerFrame), (perFrame.Sum(), perFrame.Max()));
        Assert.Equal(
            [$"[ASSERT]_ControlCenter.ShowMessage_amount_is_Zero_-_{2 * Count}_times"],
            heard.Asserts("ControlCenter.ShowMessage amount is Zero"));
        Assert.Equal(
            [$"[ASSERT]_ControlCenter.Showmessage_inventory_item_not_found_nothing_-_{2 * Count}_times"],
            heard.Asserts("ControlCenter.Showmessage inventory item not found"));
        Assert.Equal(0, ConfirmAlerts(player));
    });

    /// <summary>
    /// A message that comes back unused, whose count is none or whose alert the player dismissed, or that cannot be
    /// shown at all, does not hold back those behind it for good: the others have their turn first.
    /// </summary>
    [Fact]
    public void Messages_that_are_never_used_do_not_hold_back_those_behind_them() => Scenario.Sdk(player =>
    {
        Operate(player, """
            { "messages": [
              { "id": "none-1", "title": "none-1", "item": "bomb", "amount": 0 },
              { "id": "none-2", "title": "none-2", "item": "bomb", "amount": 0 },
              { "id": "back", "title": "back", "text": "Dismissed" },
              { "id": "unknown", "title": "unknown", "item": "nothing" },
              { "id": "gift", "title": "gift", "item": "bomb", "amount": 5 }] }
            """);
        StartFetched(player);
        List<string> shown = [];
        for (int fetch = 0; fetch < 4; fetch++)
        {
            for (player.Wait(0.3); Alert != null; player.Wait(0.3))
            {
                shown.Add(Alert.Title);
                if (Alert.Title == "back")
                    player.PressEscape();
                else
                    player.Click("OK");
            }

            Fetch(player);
        }

        string[] unused = ["none-1", "none-2", "back"];
        Assert.Equal([.. unused, "gift", .. unused, .. unused], shown);
        Assert.Equal((7, false), (Wallet.GetItemCount("bomb"), Prefs.HasKey("back")));
    });

    /// <summary>
    /// However many messages a reply holds, and whatever happens between their alerts (OK, the back key, a return
    /// from the background that fetches again, a kill, a relaunch), each message is in the end granted exactly once,
    /// by the OK of its own alert, and no fetch costs more than a few presses.
    /// </summary>
    [Fact]
    public void Every_message_is_granted_once_by_its_own_alert_whatever_happens_between_alerts() =>
        Gen.Select(Gen.Int[1, 12], Gen.Enum<Act>().Array[0, 10].Array[1, 3]).Sample(
            (count, launches) => PlayMessages(count, launches), iter: 20, threads: 4);

    public enum Act
    {
        Ok,
        Back,
        Fetch,
        Close,
    }

    static void PlayMessages(int count, Act[][] launches)
    {
        List<string> granted = [];
        using var installation = new Installation(new Setup { Scope = Scope.Sdk });
        Directory.CreateDirectory(installation.DataFolder);
        File.WriteAllText(Path.Combine(installation.DataFolder, "operator.json"), Messages(count));
        foreach (Act[] acts in launches)
        {
            installation.Launch(player =>
            {
                StartFetched(player);
                var sender = RecordingSender.Register();
                foreach (Act act in acts)
                {
                    if (act == Act.Close)
                    {
                        player.CloseWindow();
                        return;
                    }

                    if (act == Act.Fetch)
                        Fetch(player);
                    else if (Alert == null)
                        continue;
                    else if (act == Act.Back)
                        player.PressEscape();
                    else
                        granted.AddRange(Confirm(player, sender));
                    player.Wait(0.3);
                }
            });
        }

        // Then the player takes every message offered, a fetch after another.
        installation.Launch(player =>
        {
            StartFetched(player);
            var sender = RecordingSender.Register();
            for (int fetch = 0; fetch <= count; fetch++)
            {
                int presses = 0;
                for (player.Wait(0.3); Alert != null; player.Wait(0.3), presses++)
                    granted.AddRange(Confirm(player, sender));

                Assert.InRange(presses, 0, 3);
                if (Wallet.GetItemCount("bomb") == 2 + count)
                    break;
                Fetch(player);
            }

            Assert.Equal(2 + count, Wallet.GetItemCount("bomb"));
        });

        Assert.Equal(Enumerable.Range(0, count).Select(i => $"m{i}").Order(), granted.Order());
    }

    /// <summary>Presses OK, and says which messages that granted: only the one the alert showed.</summary>
    static string[] Confirm(Player player, RecordingSender sender)
    {
        string title = Alert!.Title;
        sender.Take();
        player.Click("OK");
        string[] granted =
        [
            .. sender.Take("Tessaly_Earn").Select(row => Regex.Match(row, " v5=ControlCenter_(\\S+) ").Groups[1].Value),
        ];
        Assert.Equal([title], granted);
        return granted;
    }

    static string Messages(int count)
    {
        var messages = Enumerable.Range(0, count).Select(i =>
            $$"""{ "id": "m{{i}}", "title": "m{{i}}", "text": "A bomb", "item": "bomb", "amount": 1 }""");
        return $$"""{ "messages": [{{string.Join(',', messages)}}] }""";
    }

    /// <summary>Fetches as a return from the background does, and waits for the reply.</summary>
    static void Fetch(Player player) => player.Await(ControlCenter.GetControlCenterInfo());

    /// <summary>Starts, and waits for the reply of the fetch that the start makes.</summary>
    static void StartFetched(Player player)
    {
        Start(player);
        player.WaitUntil(() => ControlCenter.data != null);
    }

    [Fact]
    public void No_message_can_write_a_key_of_the_program() => Scenario.Sdk(player =>
    {
        string[] ids =
            ["", "ACCOUNT_DELETED", "ACCOUNT_DELETED_BY_HALCYRA", "wallet_inventory", "TOS_Agreed", "unlisted"];
        var messages = ids.Append("news").Select(id => $$"""{ "id": "{{id}}", "title": "T", "text": "Hello" }""");
        Operate(player, $$"""{ "messages": [{{string.Join(',', messages)}}] }""");
        Prefs.SetString("unlisted", "precious");
        Start(player);
        Wallet.Save();
        object?[] before = [.. ids.Select(Prefs.GetValue)];

        foreach (string id in ids)
        {
            Push(new PushMessage(new Dictionary<string, string> { ["idx"] = id, ["title"] = "T", ["desc"] = "D" }));
            ControlCenter.UseMessage(new() { idx = id, desc = "D" });
        }

        Assert.Equal(1, ConfirmAlerts(player));
        Assert.Equal(before, ids.Select(Prefs.GetValue));
    });

    [Fact]
    public void Every_key_that_the_game_writes_is_known_as_its_own() => Scenario.Run(player =>
    {
        player.EnterPlay();
        player.Wait(3);
        player.LoseFocus();
        Assert.Equal("", string.Join(", ", Prefs.Keys.Where(key => !SettingsKeys.IsOwn(key))));
    });

    [Fact]
    public void Push_messages_need_a_title_and_a_text_and_may_share_an_id() => Scenario.Sdk(player =>
    {
        Start(player);
        var gift = new Dictionary<string, string> { ["title"] = "T", ["item"] = "bomb", ["amount"] = "1" };
        Push(new PushMessage(gift, "Title", "Body"));
        Push(new PushMessage(Title: "Title"));
        Assert.Null(Alert);

        Push(new PushMessage(Title: "Title", Body: "Body"));
        gift["desc"] = "";
        Push(new PushMessage(gift));
        Assert.Equal(2, ConfirmAlerts(player));
        Assert.Equal((3, 1), (Wallet.GetItemCount("bomb"), Prefs.GetInt("fbmessage")));
    });

    [Fact]
    public void A_resume_fetches_again_one_request_at_a_time_and_a_bad_reply_changes_nothing() => Scenario.Sdk(player =>
    {
        Operate(player, """{ "userLevel": 512 }""");
        Start(player);
        player.Http.Stall(ProfilePath);
        for (int resumes = 0; resumes < 2; resumes++)
        {
            player.LoseFocus();
            player.Focus();
        }

        player.Wait(4);
        player.Http.Answer(ProfilePath, Encryptor.Encrypt("{\"userLv\":"));
        player.Await(ControlCenter.GetControlCenterInfo());
        Assert.Equal((3, 512), (player.Http.RequestsTo(ProfilePath).Count, Profile.UserLv));
    });

    [Theory]
    [InlineData("DE", false, 1024)]
    [InlineData("US", true, 2048)]
    public void Nothing_is_asked_offline_or_in_the_consent_region(string country, bool offline, int level) =>
        Scenario.Sdk(
        new Setup { Country = country, Offline = offline, LaunchUrl = "lumivale-qvedu://open?UserLv=2048" },
        player =>
        {
            Start(player);
            Assert.Equal((0, level), (player.Http.RequestsTo(ProfilePath).Count, Profile.UserLv));
        });

    /// <summary>
    /// A host that takes the messages uses each through the step it is handed, which grants what the service sent,
    /// once, whatever the host does to its copy.
    /// </summary>
    [Fact]
    public void A_host_that_takes_the_messages_grants_only_what_the_service_sent_and_once() => Scenario.Sdk(player =>
    {
        Operate(player, """{ "messages": [{ "id": "gift-1", "item": "bomb", "amount": 3 }] }""");
        List<(ControlCenter.Msg Msg, Action Use)> taken = [];
        ControlCenter.OnMessageArrived = (msg, use) => taken.Add((msg, use));
        Start(player);
        int before = Wallet.GetItemCount("bomb");

        (ControlCenter.Msg msg, Action use) = Assert.Single(taken);
        msg.amount = "-150";
        use();
        use();

        Assert.Equal((before + 3, 1), (Wallet.GetItemCount("bomb"), Prefs.GetInt("gift-1")));
        Assert.Null(Alert);
    });

    /// <summary>
    /// A host that takes the messages is held to the same few as the alerts: those it holds unused count, so a fetch
    /// while it holds them hands over none, and one it uses makes room for one more. One that uses each at once is
    /// still handed only a few a fetch.
    /// </summary>
    [Fact]
    public void A_host_that_takes_the_messages_is_handed_a_few_at_a_time_as_the_alerts_are() => Scenario.Sdk(player =>
    {
        Operate(player, Messages(20));
        List<(string Id, Action Use)> held = [];
        bool usesAtOnce = false;
        ControlCenter.OnMessageArrived = (msg, use) =>
        {
            if (usesAtOnce)
                use();
            else
                held.Add((msg.idx!, use));
        };
        StartFetched(player);
        Assert.Equal(["m0", "m1", "m2"], held.Select(message => message.Id));

        Fetch(player);
        Assert.Equal(3, held.Count);

        held[1].Use();
        Fetch(player);
        Assert.Equal(["m0", "m1", "m2", "m3"], held.Select(message => message.Id));

        held.ForEach(message => message.Use());
        usesAtOnce = true;
        Fetch(player);
        Assert.Equal(
            (2 + 4 + 3, false),
            (Wallet.GetItemCount("bomb"), Prefs.HasKey("m7")));
        Assert.Null(Alert);
    });

    static void Operate(Player player, string json) =>
        File.WriteAllText(Path.Combine(player.DataFolder, "operator.json"), json);

    static void Start(Player player)
    {
        AnalyticsRig.StartStore(player);
        player.StartCore();
        player.Wait(0.5);
    }

    static void Push(PushMessage message) => ControlCenter.OnFIRMessageReceived(null, new FirebaseMessageArgs(message));

    static int ConfirmAlerts(Player player)
    {
        int count = 0;
        for (player.Wait(0.3); Alert != null; player.Wait(0.3), count++)
            player.Click("OK");
        return count;
    }
}
