using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>Runs each frame, and looks at the log, the board, the wallet and the screens after it.</summary>
sealed class Watch
{
    /// <summary>Two frames in a row are drawn this often, the second by repainting only what changed.</summary>
    const int FramesPerDrawing = 500;

    readonly Player player;
    readonly SoakRecord record;
    readonly Trail trail;
    readonly WalletAudit audit;
    List<object> shown = [];

    public Watch(Player player, SoakRecord record, Trail trail)
    {
        (this.player, this.record, this.trail) = (player, record, trail);
        audit = new WalletAudit(record.Wallets);
        player.RunFrame = RunFrame;
    }

    public static bool IsOnPlayScreen => SimpleSceneManager.CurrentScene == PlaySceneHandler.SceneName;

    /// <summary>The popups on screen, those on their way in or out too.</summary>
    public static IEnumerable<PopupBase> OpenPopups => SimplePopupManager.IsEmpty()
        ? []
        : SimplePopupManager.Instance.Node.Children.Where(node => node.Active).Select(node => node.Get<PopupBase>()!);

    public void Finish(bool isKilled)
    {
        CheckLog();
        audit.Finish(isKilled);
    }

    void RunFrame()
    {
        player.Host.Step();
        if (++record.Frames % FramesPerDrawing < 2)
            player.Host.Draw();

        CheckLog();
        audit.Check();
        if (IsOnPlayScreen)
            BoardChecks.AssertSound(player.Game);
        NoteScreens();

        // What the rig keeps for a test to read would count as the game's own memory.
        player.Http.Requests.Clear();
    }

    void CheckLog()
    {
        if (Array.Find(player.Logs, line => ExpectedErrors.IsUnexpected(line, trail)) is { } fault)
            throw new ScenarioException($"Unexpected in the log: {fault}");
        player.ClearLogs();
    }

    void NoteScreens()
    {
        List<object> now = [.. OpenPopups];
        if (SystemScreen.Top is { } top)
            now.Add(top);
        if (IsOnPlayScreen && SpinRewardPopup.IsActive)
            now.Add(typeof(SpinRewardPopup));

        foreach (object screen in now.Where(screen => !shown.Contains(screen)))
        {
            trail.Visit((screen as Type ?? screen.GetType()).Name);
            if (screen is ResultPopupHandler or ChallengeRewardPopup)
                record.Games++;
        }

        shown = now;
    }
}
