/*
 * Shoots the play screen in the states a player can meet, from the themes to the tutorial. Most
 * groups begin with StartMidGame, which lays out the MidGame board and fills in the scores, and
 * then push the game into one state before the shot. The waits choose the moment that is caught:
 * short ones stop in the middle of an animation, long ones let it end. ShopShots starts from the
 * same mid-game.
 */
namespace Lumivale.Playtest;

static class PlayShots
{
    /// <summary>
    /// Rows run from top to bottom, parted by slashes, and a dot is an empty cell. A hyphen joins
    /// two neighbouring cells, so ". 1 . . 6-9" fills six columns.
    /// </summary>
    const string MidGame =
        ". . . . . 4 / . 1 . . 6-9 / 8 5 . 7 13-3 / 4^ 10 6 * 2^ 11 / 7-3 9 12 5 8";

    [Shots]
    static void Themes(Player player)
    {
        foreach (int level in new[] { 5, 10, 15 })
        {
            StartMidGame(player, level);
            player.Shot(level == 5 ? "PlayScene" : $"PlayScene-level{level}");
        }
    }

    [Shots]
    static void NotSaving(Player player)
    {
        StartMidGame(player, 5);
        // Saves go on failing through all the shots below, until the Dispose at the end.
        IDisposable failing = player.FailSaves();
        Prefs.SetInt("PlayShots.NotSaving", 1);
        player.LoseFocus();
        player.Wait(10);
        player.Focus();
        player.Wait(1);
        player.Shot("PlayScene-not-saving");

        // The first shot is taken with the cover still up, those in the various window sizes once
        // it is gone.
        player.DismissCover();
        player.Wait(5);
        foreach ((int width, int height) in new[] { (720, 1280), (720, 1560), (540, 960), (1024, 600) })
        {
            player.Resize(width, height);
            player.Wait(0.2);
            player.Shot($"PlayScene-not-saving-{width}x{height}");
        }

        failing.Dispose();
    }

    [Shots]
    static void LargestNumbers(Player player)
    {
        Stackora.playCount = 1;
        StartMidGame(player, 5);
        // Comes after StartMidGame, which sets scores of its own.
        player.FillCountersToTheirLimits();
        player.Shot("PlayScene-largest");
        ShopShots.Visit(player, StorePopup.PopupName, suffix: "-largest");
    }

    [Shots]
    static void States(Player player)
    {
        StartMidGame(player, 5);
        // Cells are (column, row) from the bottom left, so this takes the 6 of the pair 6-9,
        // carries it up into the top row and then one cell left, and holds it there.
        player.Hold((4, 3), (4, 4), (3, 4));
        player.Wait(0.2);
        player.Shot("PlayScene-dragging");
        player.Release();

        // The row "14 7 7 16 18 17" is row 1 here, so the drag from (1, 1) to (2, 1) puts one 7 on
        // the other.
        BoardText.LayOut(". . 9 / 14 7 7 16 18 17 / 19-3 9 12 5 14");
        player.Drag((1, 1), (2, 1));
        player.Wait(0.1);
        player.Shot("PlayScene-merge");

        BoardText.LayOut(MidGame);
        player.Game.GainRewardContinue(3);
        player.Wait(0.6);
        player.Shot("PlayScene-continue");
        player.Wait(3);

        player.LoseFocus();
        player.Focus();
        player.Shot("PlayScene-resumed");
    }

    [Shots]
    static void IdleHint(Player player)
    {
        player.StartGame(MidGame);
        player.WaitUntil(() => player.Sees(Stackora.MergeHint));
        player.Wait(1);
        player.Shot("PlayScene-hint");

        player.LoseFocus();
        player.Focus();
        player.Shot("PlayScene-hint-resumed");
    }

    [Shots]
    static void Challenge(Player player)
    {
        player.StartGame(MidGame, GAME_MODE.CHALLENGE_SCORE, level: 1);
        player.Game.AddScore(340);
        player.Wait(2);
        player.Shot("PlayScene-challenge");
    }

    [Shots]
    static void Tutorial(Player player)
    {
        player.EnterPlayScreen();
        player.WaitUntil(() => player.Game.IsHandShown);
        player.Wait(1.5);
        player.Shot("PlayScene-tutorial");
        // Follows the hand through all steps but the last, whose goal is the second shot: with
        // nStep at 4 it would go round three times.
        for (int step = 0; step < Stackora.nStep - 1; step++)
            player.FollowHand();
        player.WaitUntil(() => CanYouMergeTo.isEnabled);
        player.Wait(0.5);
        player.Shot("PlayScene-tutorial-goal");
    }

    internal static void StartMidGame(Player player, int level)
    {
        player.StartGame(MidGame, level: level);
        // The indices are column and row from the bottom left: [1, 3] is the 1 in the second row
        // and [5, 4] the 4 at the top right. Both cells must hold a block in MidGame, or these
        // lines fail on null.
        player.Game.board[1, 3].block!.coin.Active = true;
        player.Game.board[5, 4].block!.rewardLabel.Active = level != 5;
        player.Game.psh.UpdateBestScore(12_960, withAnimation: true, punch: false);
        player.Game.psh.UpdateTodayBestScore(5_104, withAnimation: true, punch: false);
        player.Game.AddScore(3_482);
        player.Drag((0, 0));
        player.Wait(4);
    }
}
