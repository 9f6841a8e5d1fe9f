using System.Linq;
using CorlaPlatform.Store;

namespace Lumivale.Playtest;

// Cells are (column, row), counted from the bottom left.
public sealed partial class Player
{
    const int FramesPerCell = 2;

    public Stackora Game => Stackora.Instance;

    public static Vector2 CellCenter((int x, int y) cell) => Stackora.Instance.board[cell.x, cell.y].Node.Position.XY();

    /// <summary>Starts a fresh game as one who has done the tutorial, and waits until it can be played.</summary>
    /// <param name="board">
    /// Replaces the starting lines; see <see cref="BoardText"/>. Today's best is then put out of reach, so that no
    /// trophy interrupts the game.
    /// </param>
    /// <param name="level">The start level of a basic game (5 unless given), or the level of a challenge.</param>
    public void StartGame(string? board = null, GAME_MODE mode = GAME_MODE.BASIC, int? level = null)
    {
        Stackora.isTutorialCleared = true;
        EnterPlayScreen(mode, level ?? (mode == GAME_MODE.BASIC ? (int)THEME_TYPE.LV5 : 0));
        WaitForBoard();
        if (board == null)
            return;

        Stackora.TodayBestScore = 99_999;
        BoardText.LayOut(board);
    }

    /// <summary>Shows the most that the stores behind the coins, the scores and the count of 20s can hold.</summary>
    public void FillCountersToTheirLimits()
    {
        StorePopup.GainCoin(InventoryItem.MaxFiniteCount - StorePopup.coin);
        CoinOverlay.UpdateCountTextAll();
        Game.psh.UpdateBestScore(int.MaxValue, withAnimation: true, punch: false);
        Game.psh.UpdateTodayBestScore(int.MaxValue, withAnimation: true, punch: false);
        Game.psh.UpdateCurrentScore(int.MaxValue, withAnimation: true, punch: false);
        Stackora.twentyCount = int.MaxValue;
        Wait(1);
    }

    /// <summary>Gets to a new game on the play screen from anywhere, without waiting for the board.</summary>
    public void EnterPlayScreen(GAME_MODE mode = GAME_MODE.BASIC, int level = (int)THEME_TYPE.LV5)
    {
        WaitForStage();
        Stackora.hasInstanceData = false;
        if (mode == GAME_MODE.BASIC)
            ThemeManager.SelectedTheme = (THEME_TYPE)level;
        PaidStart start = SetUp(mode, level);
        if (SimpleSceneManager.CurrentScene == PlaySceneHandler.SceneName)
            PlaySceneHandler.Instance.OnWillEnter(start);
        else
            OpenScene(PlaySceneHandler.SceneName, start);
    }

    /// <summary>A game that the player sets up costs nothing, at whatever level: the coins are for tests to set.</summary>
    static PaidStart SetUp(GAME_MODE mode, int level) => PaidStart.Scripted("the test player sets a game up", mode, level);

    /// <summary>
    /// Waits until the board can be played and has come to rest, and describes it as <see cref="BoardText"/>.
    /// On the way it resumes a saved game and turns away whatever opens at the start of one.
    /// </summary>
    public string WaitForBoard()
    {
        WaitForStage();
        if (SimpleSceneManager.CurrentScene != PlaySceneHandler.SceneName)
        {
            OpenScene(PlaySceneHandler.SceneName, Stackora.hasInstanceData && Stackora.isTutorialCleared
                ? PaidStart.Kept()
                : SetUp(GAME_MODE.BASIC, (int)ThemeManager.SelectedTheme));
        }
        WaitUntil(() => !DismissOpening() && Stackora.isBoardSettingEnd);
        Step();
        WaitUntil(() => Game.IsSettled && !Stackora.isGenerating);
        return BoardText.Describe();
    }

    /// <summary>Drags the block on the first cell in straight lines through the others, and lets go.</summary>
    public void Drag(params (int x, int y)[] cells)
    {
        Hold(cells);
        Release();
    }

    /// <summary>As <see cref="Drag"/>, but keeps the button down.</summary>
    public void Hold(params (int x, int y)[] cells)
    {
        Press(CellCenter(cells[0]));
        foreach (var (from, to) in cells.Zip(cells.Skip(1)))
        {
            int frames = FramesPerCell * Math.Max(Math.Abs(to.x - from.x), Math.Abs(to.y - from.y));
            for (int i = 1; i <= frames; i++)
                MoveTo(Vector2.Lerp(CellCenter(from), CellCenter(to), (float)i / frames));
        }
    }

    /// <summary>Waits for the tutorial's hand and makes the move that it shows.</summary>
    public void FollowHand()
    {
        WaitUntil(() => Game.IsHandShown);
        (int x, int y) from = (Game.st.a, Game.st.b);
        (int x, int y) to = (Game.ed.a, Game.ed.b);
        int over = Math.Max(from.y, to.y) + 1;
        Drag(from, (from.x, over), (to.x, over), to);
        Step();
    }

    /// <summary>Plays the tutorial that is on screen to its end, and waits for the real game's first line.</summary>
    public void PlayTutorial()
    {
        WaitUntil(() => Game.IsHandShown);
        for (int step = Game.tutorialProcess; step < Stackora.nStep - 1; step++)
            FollowHand();

        WaitUntil(() => CanYouMergeTo.isEnabled);
        Click(Vector2.Zero);
        new Bot(this).PlayUntil(() => TutorialOverCanvas.isEnabled, seconds: 60);
        Click("Let's play");
        WaitUntil(() => Stackora.isTutorialCleared && Stackora.isGenerating);
        WaitForBoard();
    }

    /// <summary>Taps or backs out of whatever covers the board. False when nothing does.</summary>
    public bool DismissCover()
    {
        if (TapToContinue.isEnabled && SimplePopupManager.IsEmpty())
            Click(Vector2.Zero);
        else if (Scene.FindFirst<SpinRewardPopup>() != null && CanClick("Close"))
            Click("Close");
        else if (SimplePopupManager.IsEmpty())
            return false;
        else if (CanClick("Skip"))
            Click("Skip");
        else if (Scene.FindAll<PopupBase>().Exists(popup => popup.IsStable))
            PressEscape();
        else
            Step(); // Escape in the frame in which the last popup finishes closing would open the pause menu.
        return true;
    }

    bool DismissOpening() => (!Stackora.isBoardSettingEnd || TapToContinue.isEnabled) && DismissCover();

    /// <summary>Gets to the scene "Play" and waits until no screen is on its way in or out.</summary>
    public void WaitForStage()
    {
        if (!Director.HasStarted)
            EnterPlay();
        WaitUntil(() => SimpleSceneManager.isStable);
    }
}
