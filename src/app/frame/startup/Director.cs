/*
 * Runs the start-up as one chain. Init launches InitializeAsync, which sets the balance variant,
 * subscribes to push tokens, and sets up Facebook and the remote configuration in turn. It then
 * calls AfterStart, which settles ads and alarms, opens the title or play screen and starts the
 * store update check beside it. isFirstRun carries the answer found early in the chain to
 * AfterStart, and HasStarted turns true at the very end.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using CorlaModule.StoreUpdateBase;
using CorlaPlatform;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;
using Veskel;

/// <summary>Finishes the start-up once the scene "Play" is loaded, and opens the first screen.</summary>
public sealed partial class Director : SceneSingleton<Director>
{
    const string LastPlayedKey = "lastPlayed";
    const string FirstTokenKey = "first_token_received";
    const int WaitBeforeFacebookMs = 500;
    const int WaitBeforeFirstScreenMs = 200;
    const float WatchdogSeconds = 9;
    const int FramesPerSecond = 60;

    bool isFirstRun;

    /// <summary>True once the start-up has run to its end.</summary>
    public static bool HasStarted { get; private set; }

    /// <summary>A number below <paramref name="max"/> that stays the same for one device.</summary>
    public static int GetUniqueIndex(int max)
    {
        // Adds up the ASCII codes of the device's ID and takes the remainder: "AB" gives 65 + 66 =
        // 131, and with a max of 4 the index is 3. A max of zero throws.
        int sum = 0;
        foreach (byte code in Encoding.ASCII.GetBytes(Profile.VID))
            sum += code;
        return sum % max;
    }

    /// <summary>
    /// Returns at the first await, so code that needs the finished start-up must look at
    /// HasStarted.
    /// </summary>
    public override void Init() => InitializeAsync().Forget();

    /// <summary>
    /// The caller's name goes into the label, as in "Director.AfterStart:Alarm.Init".
    /// OpenFirstScreen passes AfterStart by hand, so its steps are listed under that name.
    /// </summary>
    static ANRLoggingTimeTracker Timed(string step, [CallerMemberName] string by = "") =>
        ANRLoggingTimeTracker.Get($"Director.{by}:{step}");

    static void OnTokenReceived(object? sender, string token)
    {
        // The key stays in Prefs, so only the first token is logged, across launches too.
        if (Prefs.HasKey(FirstTokenKey))
            return;

        Debugger.Verbose("AEO_Events.AGREED_PUSH");
        Prefs.SetString(FirstTokenKey, "1");
    }

    static void ArmWatchdog()
    {
        Watchdog.Timeout = WatchdogSeconds;
        if (!Watchdog.TryGetStacktrace(out string trace))
            return;

        Debugger.Verbose($"[timeout : {Watchdog.Timeout}]{trace}");
        Debugger.Assert(false, "Watchdog Exit");
    }

    static void OpenFirstScreen()
    {
        // Setting the theme applies it, even when it is the one already chosen.
        ThemeManager.SelectedTheme = Stackora.isTutorialCleared ? ThemeManager.SelectedTheme : THEME_TYPE.LV5;
        // Only a cleared tutorial with no kept game leads to the title. An uncleared tutorial goes
        // straight to play, whether or not a game is kept.
        if (Stackora.isTutorialCleared && !Stackora.hasInstanceData)
        {
            using (Timed("ChangeTo.TitleScene", nameof(AfterStart)))
                SimpleSceneManager.ChangeTo("TitleScene");
            return;
        }

        // The tutorial is free, and a kept game was paid for when it began.
        PaidStart start = Stackora.isTutorialCleared ? PaidStart.Kept() : PaidStart.Tutorial();
        using (Timed("ChangeTo.PlayScene", nameof(AfterStart)))
            SimpleSceneManager.ChangeTo(PlaySceneHandler.SceneName, start);
    }

    static IEnumerator CheckUpdate()
    {
        if (!Application.IsNetworkReachable || !Stackora.isTutorialCleared)
            yield break;

        bool needsUpdate = false;
        // The answer comes through the callback, while the task only tells when the check is over.
        // A check that fails before calling back leaves needsUpdate false, and no overlay appears.
        Task check = StoreUpdateChecker.IsStoreUpdated(isUpdated => needsUpdate = isUpdated);
        yield return Wait.Until(() => check.IsCompleted);
        Debugger.Assert(!check.IsFaulted, "Store Update Check Failed!");
        if (needsUpdate)
            SimpleOverlayManager.ShowOverlay(StoreUpdateAlarm.OverlayName);
    }

    async Task InitializeAsync()
    {
        await MainLoop.NextFrame();
        // The variant must be chosen before Root.Reload, which comes after the postfix is set. The
        // index depends on the device alone, so a player keeps the same variant while the list
        // keeps its length.
        postfixes.Index = GetUniqueIndex(postfixes.Options.Count);
        Root.SetPostfix(postfixes.Selected);
        using (Timed("Root.Reload"))
            Root.Reload();
        Debugger.Verbose("postfix: " + Root.GetPostfix());

        isFirstRun = !Prefs.HasKey(LastPlayedKey);
        using (Timed("FirebaseInitializer.OnTokenReceived+"))
            FirebaseInitializer.OnTokenReceived += OnTokenReceived;

        await MainLoop.Delay(WaitBeforeFacebookMs);
        if (FB.IsInitialized)
        {
            using (Timed("FB.ActivateApp"))
                FB.ActivateApp();
        }
        else
        {
            // Activation is passed as the callback here, since it has to wait until the
            // initialization is done.
            using (Timed("FB.Init and ActiveApp"))
                FB.Init(FB.ActivateApp);
        }

        await CorlaRemoteConfigHelper.InitializeAsync();
        await MainLoop.Delay(WaitBeforeFirstScreenMs);
        AfterStart();
    }

    void AfterStart()
    {
        ArmWatchdog();
        foreach (Node devObject in DevObjects)
            devObject.Active = Profile.IsEnableCheat;
        Application.TargetFrameRate = FramesPerSecond;
        // Comes before the first screen, which may be the play screen: the counter must already be
        // subscribed for that entry to count.
        StartOrHoldBackAds();
        using (Timed("Alarm.Init"))
            Alarm.Init();
        if (isFirstRun)
            AnalyticsHelper.LogEvent(
                "APPINIT", "Director.Start1", ((float)Time.Real).ToString(CultureInfo.CurrentCulture));

        OpenFirstScreen();
        using (Timed(nameof(CheckUpdate)))
            StartRoutine(CheckUpdate());
        TessalyCustomLogger.InitLogItemValues();
        LogFileUploader.Instance.Initialize();
        // ChangeTo only starts a routine, so the first screen may still be fading in, and the
        // update check still running, when this turns true.
        HasStarted = true;
    }
}
