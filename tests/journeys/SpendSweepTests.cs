/*
 * Checks the game's spending buttons by opening their screens in a running game and pressing them.
 * The main test first compares the names from Screens() with the Ways table and NotSwept, so a
 * screen that neither knows fails it before any sweep. It then cuts Ways into chunks, and Sweep
 * plays each chunk in one scenario, handing a way's Prepare and Show to a SpendSweep and copying
 * what it found into a Swept. Results are joined again by way name, printed and asserted on. The
 * theory turns the sweep on a button made for it, to show that it can find a wrong take.
 */
using System.Collections.Concurrent;
using System.Linq;
using System.Reflection;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Quorvel;
using Xunit.Abstractions;

namespace Lumivale.Tests;

/// <summary>
/// Every button that spends, on every screen that a player reaches, takes no press while it comes into view, and takes
/// the first press once it has rested half a second; and no press takes coins, items, boosters, videos or purchases
/// that no door allowed it. The screens are found among the game's templates and the system
/// screens; each has its way in below, by which the sweep opens it afresh for each of its buttons.
/// </summary>
public class SpendSweepTests(ITestOutputHelper output)
{
    /// <summary>Ways swept one after another in a launch; each clears what the one before left.</summary>
    const int WaysPerLaunch = 6;

    /// <summary>
    /// The board behind InGame(player) and PlayChallenge, so the ways that need just some running
    /// game share one position; FillBoard passes its own.
    /// </summary>
    const string MidGame = ". . . . . 4 / . 1 . . 6-9 / 8 5 . 7 13-3 / 4^ 10 6 * 2^ 11 / 7-3 9 12 5 8";

    /// <summary>
    /// A way in: the screen that it opens and in what state; how the game is set for it, and what brings it, as the
    /// game would. Both are played again for each trial, from wherever the last one left the game.
    /// </summary>
    sealed record Way(string Screen, string State, Action<Player> Prepare, Action<Player> Show)
    {
        /// <summary>
        /// The key that ties a way to its result: Sweep looks the way up by it, and the test
        /// matches each Swept to it. It must stay unique, as Array.Find would return the first of
        /// two equal names and leave the second way unplayed. "DailySpinPopup (a free spin)" and
        /// "DailySpinPopup (no spin left)" differ by their state alone.
        /// </summary>
        public string Name => State.Length == 0 ? Screen : $"{Screen} ({State})";
    }

    /// <summary>Screens left out, and why.</summary>
    static readonly Dictionary<string, string> NotSwept = new()
    {
        [nameof(DevelopPopup)] = "a QA tool, which spends on its own authority",
        [nameof(InventoryPopup)] = "a QA tool, which spends on its own authority",
        [nameof(StatusPopup)] = "a QA tool, which spends on its own authority",
        ["ConsentFormScreen"] = "the first launch's consent, which spends nothing and comes before any screen of the game",
    };

    /// <summary>
    /// Each Prepare begins with InLobby, InGame, FillBoard or PlayChallenge, which all enter the
    /// lobby first; that is what lets it run from wherever the last trial stopped. The table's
    /// order decides which ways share a launch, as it is cut into chunks in sequence.
    /// </summary>
    static readonly Way[] Ways =
    [
        new(TitleSceneHandler.SceneName, "", player =>
        {
            InLobby(player);
            player.OpenScene(PlaySceneHandler.SceneName, BasicGame(THEME_TYPE.LV5));
            // Set after the game has been opened at LV5, so that LV15 is the theme selected when
            // Show changes to the title.
            ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        }, _ => SimpleSceneManager.ChangeTo(TitleSceneHandler.SceneName)),
        Popup("SettingPopup", InLobby),
        Popup(QuitPopupHandler.PopupName, InLobby),
        Popup("RatePopup", InLobby, 0),
        new(nameof(DailyRewardPopup), "", player =>
        {
            InLobby(player);
            // These are statics, which outlive the popup, so they are set again for each trial and
            // a press in one trial can't decide what the next one shows.
            DailyRewardPopup.RewardIndex = 6;
            DailyRewardPopup.DidGainedTodayReward = false;
        }, Push(nameof(DailyRewardPopup))),
        new(nameof(DailySpinPopup), "a free spin", player =>
        {
            InLobby(player);
            DailySpinPopup.SpinCount = 1;
        }, Push(nameof(DailySpinPopup))),
        new(nameof(DailySpinPopup), "no spin left", player =>
        {
            InLobby(player);
            DailySpinPopup.SpinCount = 0;
        }, Push(nameof(DailySpinPopup))),
        new(nameof(RewardPopup), "", InLobby, _ =>
            RewardPopup.Offer(new RewardData(ITEM_TYPE.COIN, 40), canDouble: true, "DailySpin", () => { }, () => { })),
        Popup(nameof(ChallengeUnlockedPopup), InLobby),
        new(nameof(DailyChallengePopup), "", player =>
        {
            InLobby(player);
            DailyChallengePopup.TodayChallengeLevel = 1;
            // A whole day back, so today's challenge is open. The "waiting" way below differs in
            // this value alone: 47 minutes back, it shows the popup while the next challenge is
            // still to come.
            DailyChallengePopup.LastChallengeTime = Clock.Now.AddDays(-1);
        }, Push(nameof(DailyChallengePopup))),
        new(nameof(DailyChallengePopup), "waiting", player =>
        {
            InLobby(player);
            DailyChallengePopup.TodayChallengeLevel = 1;
            DailyChallengePopup.LastChallengeTime = Clock.Now.AddMinutes(-47);
        }, Push(nameof(DailyChallengePopup))),
        new(nameof(ChallengeRewardPopup), "cleared", PlayChallenge, player => player.Game.EndGame(true)),
        new(nameof(ChallengeRewardPopup), "opened", player =>
        {
            PlayChallenge(player);
            player.Game.EndGame(true);
            player.WaitForPopup(nameof(ChallengeRewardPopup));
            // Clearing the challenge and waiting out the button's rest belong to Prepare, so that
            // Show is the single press on Open and the sweep watches what that press brings into
            // view.
            player.WaitUntil(() => player.CanClick("Open") && player.IsArmed("Open"));
        }, player => player.Click("Open")),
        new(nameof(ChallengeRewardPopup), "failed", PlayChallenge, player => player.Game.EndGame(false)),
        Popup(StorePopup.PopupName, InLobby),
        new(StorePopup.PopupName, "flung", player =>
        {
            InLobby(player);
            player.OpenPopup(StorePopup.PopupName);
            // Puts the shelves back at a known place, and the wait lets them settle, so each
            // trial's flick starts from the same rest.
            Shelves().ScrollTo(0);
            player.Wait(1);
        }, player =>
        {
            // A flick that lets go as it moves: the rows glide on under the finger, and come to rest a while later.
            Vector2 middle = Shelves().Bounds.Center;
            // The finger crosses two units in four frames, centred on the shelves, and is still
            // moving when it lifts.
            player.Swipe(middle - Vector2.UnitY, middle + Vector2.UnitY, frames: 4);
        }),
        Popup(BeginnersBundlePopup.PopupName, InLobby),
        Popup(WeekendBundlePopup.PopupName, InLobby),
        Popup(RecordBreakingPopup.PopupName, InLobby, 3),
        Popup(NetworkErrorPopup.PopupName, InLobby),

        new(PlaySceneHandler.SceneName, "a new game", player =>
        {
            // Quitting gives the game up, so what comes is a new one.
            InGame(player);
            PlaySceneHandler.Instance.QuitGame();
            // Show asks for a scene change of its own, so the one that quitting sets off has to be
            // over first.
            player.WaitForScene(TitleSceneHandler.SceneName);
            player.Equip(timers: 1, cuts: 1, bombs: 1, coins: 5000);
            ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        }, _ => SimpleSceneManager.ChangeTo(PlaySceneHandler.SceneName, BasicGame(THEME_TYPE.LV15))),
        new(PlaySceneHandler.SceneName, "uncovered", player =>
        {
            InGame(player);
            // A take is seen as a count that goes down, so there must be something to take: one of
            // each item, one held booster and plenty of coins.
            player.Equip(timers: 1, cuts: 1, bombs: 1, coins: 5000);
            player.HoldBoosters(1);
            // The pause popup covers the game, and Show takes it away with Resume. The play
            // screen's buttons thus come into view by being uncovered, where the way above brings
            // them in with a new scene.
            player.OpenPopup(PausePopupHandler.PopupName);
            player.WaitUntil(() => player.CanClick("Resume") && player.IsArmed("Resume"));
        }, player => player.Click("Resume")),
        Popup(PausePopupHandler.PopupName, InGame),
        Popup(RestartPopup.PopupName, InGame, 4),
        Popup(QuitPopupOnPlay.PopupName, InGame),
        Popup(CongratulationsPopup.PopupName, InGame, 15),
        new(ContinuePopupHandler.PopupName, "free", player => FillBoard(player, usedFree: false), EndInALine),
        new(ContinuePopupHandler.PopupName, "for coins", player => FillBoard(player, usedFree: true), EndInALine),
        new(ContinuePopupHandler.PopupName, "last", player =>
        {
            // Follows FillBoard because that starts the game whose life is set here; set earlier,
            // the value would belong to the game before it.
            FillBoard(player, usedFree: true);
            (player.Game.life, Stackora.continueByCoinCount) = (0, 1);
        }, EndInALine),
        new(ResultPopupHandler.PopupName, "", player =>
        {
            InGame(player);
            DailyRewardPopup.DidGainedTodayReward = true;
            Stackora.gainCoin = 3;
        }, player => player.Game.EndGame(false)),
        Popup(FreeCoinPopup.PopupName, InGame),
        Popup(DoublePopupHandler.PopupName, InGame, 14),
        Popup(AdRewardPopup.PopupName, InGame, PlaySceneHandler.SceneName),
        Popup(ItemUnlockedPopup.PopupName, InGame, ITEM_TYPE.BOMB),
        Popup(ItemTutorialPopup.PopupName, InGame, ITEM_TYPE.BOMB),
        new(TutorialPopupHandler.PopupName, "", player =>
        {
            InGame(player);
            player.HoldBoosters(1);
        }, Push(TutorialPopupHandler.PopupName)),
        new(StarBoosterTutorialPopup.PopupName, "", player =>
        {
            InGame(player);
            player.HoldBoosters(1);
        }, player => player.Game.starBooster.ProcessTutorialOnGameOver()),
        new(nameof(SpinRewardPopup), "the first spin", player =>
        {
            InGame(player);
            // Both ways of this popup open it by the same call; this count alone decides whether
            // the spin is the first or one for a video.
            SpinRewardPopup.SpinRewardCount = 0;
        }, player => player.Game.wheelButton.OpenSpinPopup(Vector3.Zero)),
        new(nameof(SpinRewardPopup), "for a video", player =>
        {
            InGame(player);
            SpinRewardPopup.SpinRewardCount = 1;
        }, player => player.Game.wheelButton.OpenSpinPopup(Vector3.Zero)),

        new(nameof(PurchaseSheet), "", player =>
        {
            InLobby(player);
            player.OpenPopup(StorePopup.PopupName);
            // A press on a button that has not yet rested is refused, and then no sheet would
            // come.
            player.WaitUntil(() => player.CanClick("coin200") && player.IsArmed("coin200"));
        }, player =>
        {
            player.Click("coin200");
            // Show returns once the sheet is on top, so that the sweep looks at the sheet and not
            // at the store beneath it.
            player.WaitUntil(() => SystemScreen.Top is PurchaseSheet);
        }),
        new(nameof(AlertScreen), "", InLobby, _ => NativeInterface.ShowAlert("Notice", "A message", "OK", _ => { })),
        new(nameof(VideoAdScreen), "", InGame, _ => new VideoAdScreen().Show()),
        new(nameof(InterstitialAdScreen), "", InGame, _ => new InterstitialAdScreen().Show()),
        new("NoticeScreen", "", InLobby, _ => DeviceSystem.OpenLink("market://dev?id=Quorvel")),
        new("PackagedPageScreen", "", InLobby, _ => DeviceSystem.OpenLink("https://pages.invalid/terms")),
        new(nameof(ShareScreen), "", InGame, _ => Sharing.Share("Make 20!!")),
        new(nameof(AccountChooserScreen), "", InLobby, _ => new AccountChooserScreen("Google").Show()),
        new("AppUpdateScreen", "", InLobby, _ => new AppUpdateManager()
            .StartUpdate(new AppUpdateInfo(Application.VersionCode + 1), new(IsImmediate: true, false))),
        new("HelpScreen", "", InLobby, _ => Director.OnClickHelp()),
    ];

    [Fact]
    public void Every_spending_button_takes_no_press_while_it_comes_into_view_and_one_once_it_has_rested()
    {
        // A screen counts as known if any way opens it, whatever the state, so a new state of a
        // known screen is not asked for here and has to be added by hand.
        string[] unknown = [.. Screens().Where(screen => !NotSwept.ContainsKey(screen)
            && !Array.Exists(Ways, way => way.Screen == screen))];
        Assert.True(unknown.Length == 0, $"No way in is known to {string.Join(", ", unknown)}: add one here.");

        // Filled from several threads at once, in whatever order the launches end; the table's
        // order is restored below.
        var sweeps = new ConcurrentBag<Swept>();
        Parallel.ForEach(Ways.Chunk(WaysPerLaunch), new ParallelOptions { MaxDegreeOfParallelism = 4 }, chunk =>
        {
            foreach (Swept swept in Sweep([.. chunk.Select(way => way.Name)]))
                sweeps.Add(swept);
        });

        // A launch that stops returns one Swept, under its first way's name. If the third of six
        // ways fails, the first carries the error and the other five get this "not swept" finding,
        // even the second, which had finished. A way without a result therefore fails the test
        // instead of dropping out of it.
        List<Swept> swepts = [.. Ways.Select(way => sweeps.FirstOrDefault(swept => swept.Name == way.Name)
            ?? new Swept { Name = way.Name, Findings = ["not swept, as its launch stopped before it"] })];
        foreach (Swept swept in swepts)
        {
            output.WriteLine($"{swept.Name}: {swept.Spenders.Count} spending ({swept.RefusedEarly.Count} refused " +
                $"as they came, {swept.AtRestBefore.Count} at rest before), {swept.Others.Count} not");
            foreach (string spender in swept.Spenders)
                output.WriteLine($"  {spender}");
            foreach (string other in swept.Others)
                output.WriteLine($"  - {other}");
        }

        string[] findings = [.. swepts.SelectMany(swept => swept.Findings.Select(found => $"{swept.Name}: {found}"))];
        Assert.True(findings.Length == 0, string.Join("\n", findings));
        // Guards against an empty success: had no spending button been pressed as it came, there
        // would be no findings about early presses either.
        Assert.True(swepts.Sum(swept => swept.RefusedEarly.Count) > 0, "No spending button was pressed as it came.");
    }

    /// <summary>
    /// What a press takes is held against what its doors allowed, kind by kind: a press that asked the video door and
    /// took coins once passed, as any allowed judgement excused any take.
    /// </summary>
    [Theory]
    [InlineData("the coin door", false)]
    [InlineData("the video door", true)]
    public void The_sweep_finds_a_press_that_takes_what_its_door_did_not_allow(string door, bool isFound) =>
        Scenario.Run(player =>
        {
            // Kept outside the sweep's callbacks so that prepare can destroy the canvas that the
            // last trial's show added; otherwise they would pile up, each with its own "Take"
            // button.
            Canvas? shown = null;
            void Take()
            {
                if (door == "the coin door")
                {
                    Wallet.Spend(Press.Current, "coin", 10);
                }
                else if (AdManager.Approve(Press.Current, "Take") != null)
                {
                    // Takes coins after asking for a video. By the sums of Stock.Unjudged, the
                    // video judgement allows no coins, so 10 - 0 = 10 coins are left unexcused;
                    // through the coin door it is 10 - 10 = 0, and nothing is reported.
                    Wallet.Use("coin", 10);
                }
            }

            var sweep = new SpendSweep(
                player,
                prepare: player =>
                {
                    shown?.Destroy();
                    InLobby(player);
                },
                show: _ => Scene.Add(shown = new Canvas("Taker", SortingLayers.Overlay, 900)
                {
                    new Node { PointerRole = PointerRole.Control }.Stretched(),
                    new Button(Take).Named("Take").Sized(200),
                }));
            sweep.Run();

            // Other findings about this makeshift canvas don't matter here. The match is on the
            // sweep's wording, so if that changes, this text must follow, or the coin case would
            // pass without testing anything.
            string[] found = [.. sweep.Findings.Where(finding => finding.Contains("took 10 coin"))];
            Assert.True(found.Length > 0 == isFound, string.Join("\n", sweep.Findings));
        });

    /// <summary>Sweeps each way in turn, in one launch. A launch that fails is reported for its first way, and says on
    /// which it stopped.</summary>
    static List<Swept> Sweep(string[] names)
    {
        var swept = new List<Swept>();
        try
        {
            Scenario.Run(player =>
            {
                foreach (string name in names)
                {
                    Way way = Array.Find(Ways, way => way.Name == name)!;
                    var sweep = new SpendSweep(player, way.Prepare, way.Show);
                    // Added before the run, so that swept[^1] is this way's record; its lists stay
                    // empty until Run has returned.
                    swept.Add(new Swept { Name = name });
                    try
                    {
                        sweep.Run();
                    }
                    catch (Exception e)
                    {
                        // Puts the way's name into the message, since the catch below reports
                        // under the first name of the chunk and would not say which way had
                        // stopped.
                        throw new InvalidOperationException($"{name}: {e.Message}", e);
                    }

                    (swept[^1].Findings, swept[^1].Spenders, swept[^1].Others) =
                        (sweep.Findings, sweep.Spenders, sweep.Others);
                    (swept[^1].RefusedEarly, swept[^1].AtRestBefore) = (sweep.RefusedEarly, sweep.AtRestBefore);
                }
            });
        }
        catch (ScenarioException e)
        {
            // The results gathered so far are dropped, and the message is cut to its first twelve
            // lines to keep the report readable.
            return [new Swept
            {
                Name = names[0],
                Findings = [$"the sweep stopped: {string.Join("\n", e.Message.Split('\n').Take(12))}"],
            }];
        }

        return swept;
    }

    /// <summary>The popups and scenes among the game's templates, and the screens that the device shows.</summary>
    static IEnumerable<string> Screens()
    {
        // Templates are attributes on static methods, private ones included, hence both visibility
        // flags. A screen type without a template adds no name, and one with several adds each of
        // them.
        IEnumerable<string> templates = typeof(PopupBase).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(ScreenBase)))
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.Public))
            .SelectMany(method => method.GetCustomAttributes<TemplateAttribute>())
            .Select(template => template.Name);
        // These go by their type names, so a way must give exactly that name, also where the table
        // writes it as a string. Abstract bases are left out, as they can't be shown themselves.
        IEnumerable<string> systemScreens = typeof(SystemScreen).Assembly.GetTypes()
            .Where(type => type.IsAssignableTo(typeof(SystemScreen)) && !type.IsAbstract)
            .Select(type => type.Name);
        return templates.Concat(systemScreens);
    }

    static Way Popup(string name, Action<Player> prepare, object? param = null) => new(name, "", prepare, Push(name, param));

    /// <summary>
    /// Returns an action and opens nothing yet: the table is built once, and the popup is pushed
    /// each time the sweep calls Show.
    /// </summary>
    static Action<Player> Push(string popup, object? param = null) => _ => SimplePopupManager.PushPopup(popup, param);

    // The way into a game, not a spend: the sweep presses the buttons that pay for one.
    static PaidStart BasicGame(THEME_TYPE level) =>
        PaidStart.Scripted("the sweep brings a game in", GAME_MODE.BASIC, (int)level);

    /// <summary>
    /// Needs the store to be open. It is looked up on each call, because every trial opens the
    /// store anew and an earlier ScrollView would belong to a popup that has gone.
    /// </summary>
    static ScrollView Shelves() =>
        SimplePopupManager.Get<StorePopup>(StorePopup.PopupName).Node.GetInChildren<ScrollView>()!;

    static void InLobby(Player player)
    {
        player.EnterLobby(withChallenges: true);
        AsRegular();
    }

    /// <summary>A game at level 15, with coins to spare.</summary>
    static void InGame(Player player, string board)
    {
        // Enters the lobby even if a game is running, since a trial may have left the player in
        // any scene or popup.
        player.EnterLobby(withChallenges: true);
        player.StartGame(board, level: (int)THEME_TYPE.LV15);
        AsRegular();
    }

    static void InGame(Player player) => InGame(player, MidGame);

    /// <summary>A game whose next line ends it.</summary>
    static void FillBoard(Player player, bool usedFree)
    {
        InGame(player, "8 / 7 / 6 / 5 / 4 / 3 / 2 / 1 . . . 12 12");
        // Set on every call because these statics outlast a game. With the day's coin and video
        // continues both unused, usedFree alone decides whether the popup offers the free continue
        // or the one for coins.
        ContinuePopupHandler.usedFreeContinue = usedFree;
        (ContinuePopupHandler.UsedCoinContinueToday, ContinuePopupHandler.VideoContinueCountToday) = (false, 0);
    }

    /// <summary>
    /// Adds the line that FillBoard's board has no room for, so it brings the continue popup only
    /// after FillBoard.
    /// </summary>
    static void EndInALine(Player player) => player.Game.CreateBlockLine();

    static void PlayChallenge(Player player)
    {
        player.EnterLobby(withChallenges: true);
        player.StartGame(MidGame, GAME_MODE.CHALLENGE_SCORE, level: 1);
        AsRegular();
    }

    /// <summary>
    /// One who has seen the offers, has enough coins for anything a screen offers, and is shown no interstitial, which
    /// would come between a way in and its screen.
    /// </summary>
    static void AsRegular()
    {
        BeginnersBundle.DidShowPopup = WeekendBundle.DidShowPopup = true;
        AdManager.Instance?.SkipInterstitial(seconds: 3600);
        // Tops up to 5000 and never takes away: with 1200 coins it gains 3800, with 6000 it gains
        // 0. The overlays are refreshed afterwards so that they show the new count.
        StorePopup.GainCoin(Math.Max(0, 5000 - StorePopup.coin));
        CoinOverlay.UpdateCountTextAll();
    }

    /// <summary>
    /// What one way's sweep found, copied out of its SpendSweep. The lists start empty, so a way
    /// that was not swept can still be printed, with counts of zero.
    /// </summary>
    sealed class Swept
    {
        public string Name = "";
        public List<string> Findings = [];
        public List<string> Spenders = [];
        public List<string> Others = [];
        public List<string> RefusedEarly = [];
        public List<string> AtRestBefore = [];
    }
}
