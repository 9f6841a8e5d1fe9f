/*
 * Plays real games from a fixed board and shoots items, the star booster, banners, trophies and
 * lessons at set moments. Every test begins with Start, which lays out the board, hands out items
 * and makes a first move. The waits are tuned to the animations, so changing one shifts the moment
 * that every later shot in the same test catches.
 */
namespace Lumivale.Playtest;

static class ItemShots
{
    /// <summary>
    /// Slashes part the rows, dots are empty cells, and a hyphen joins two neighbouring cells, so
    /// each row comes to six: ". 1 . . 6-9" has five parts but six cells.
    /// </summary>
    const string MidGame = ". . . . . 4 / . 1 . . 6-9 / 8 5 . 7 13-3 / 4^ 10 6 * 2^ 11 / 7-3 9 12 5 8";

    [Shots]
    static void Items(Player player)
    {
        Start(player, 5);
        player.Game.itemManager.CheckShineItemButton();
        player.Wait(0.6);
        player.Shot("PlayScene-items");

        player.ClickItem(ITEM_TYPE.TIMER);
        player.Wait(0.4);
        player.Shot("PlayScene-timer-item");
        player.Wait(1);
        player.ClickItem(ITEM_TYPE.CUT);
        player.Wait(0.6);
        player.Shot("PlayScene-cut");
        // Lets the cut finish before the bomb is armed, so that the two effects do not mix in one
        // shot.
        player.WaitForEffects();

        player.ClickItem(ITEM_TYPE.BOMB);
        player.Wait(1);
        player.Shot("PlayScene-bomb-armed");
        player.Drag((2, 1));
        player.Wait(0.9);
        player.Shot("PlayScene-bomb");
        // Adds to the 0.9 seconds above, so the burst is shot 1.55 seconds after the drop.
        player.Wait(0.65);
        player.Shot("PlayScene-bomb-burst");
    }

    [Shots]
    static void Booster(Player player)
    {
        Start(player, 10);
        player.HoldBoosters(2);
        player.Click("BoosterButton");
        player.Wait(1);
        player.Shot("PlayScene-booster-armed");
        player.Drag((4, 1));
        player.Wait(0.3);
        player.Shot("PlayScene-booster");
        player.Wait(0.6);
        player.Shot("PlayScene-flying-star");
        player.WaitForEffects();

        player.Wait(30);
        // Sets the booster again after the long wait, so that the video icon check starts from a
        // known state.
        player.Game.starBooster.Setup(4, 0);
        player.Game.starBooster.CheckShowVideoIcon();
        player.Game.GiftBoxOpenText();
        player.Wait(0.65);
        player.Shot("PlayScene-gift-box");
    }

    [Shots]
    static void Banners(Player player)
    {
        Start(player, 15);
        player.Game.LetsGo.Show();
        player.Wait(0.4);
        player.Shot("PlayScene-lets-go");

        // Replaces the board with one that has a pair of 3s side by side, at (0, 2) and (1, 2),
        // for the drag below to join.
        BoardText.LayOut(". . . 9 / 3 3 . 8 / 9 4 . 7 / 1 5 2 12 14 1");
        player.Wait(1);
        player.Drag((0, 2), (1, 2));
        player.Wait(1.7);
        player.Shot("PlayScene-combo");
        player.Wait(2);

        ShootTrophy(player, TrophyEffect.TYPE.BEST);
        ShootTrophy(player, TrophyEffect.TYPE.TODAY_BEST);
        // The two challenge trophies are shown in a challenge game, so the mode is switched before
        // them.
        player.StartGame(MidGame, GAME_MODE.CHALLENGE_SCORE, level: 1);
        ShootTrophy(player, TrophyEffect.TYPE.CHALLENGE_CLEAR);
        ShootTrophy(player, TrophyEffect.TYPE.CHALLENGE_FAIL);

        player.Game.itemManager.GainItemWithAnimation(ITEM_TYPE.BOMB, 3, Vector3.Zero);
        player.Wait(0.95);
        player.Shot("ItemOverlay");
    }

    [Shots]
    static void Lessons(Player player)
    {
        foreach (var (level, type) in new[] { (5, ITEM_TYPE.TIMER), (10, ITEM_TYPE.CUT), (15, ITEM_TYPE.BOMB) })
        {
            // The first level keeps the plain name, and the others add theirs: level 10 gives
            // "-level10".
            string suffix = level == 5 ? "" : $"-level{level}";
            Start(player, level);
            ShootPopup(player, ItemUnlockedPopup.PopupName, suffix, type);
            player.Click("Get");
            player.Wait(3);
            ShootPopup(player, ItemTutorialPopup.PopupName, suffix, type);
            player.Click("Skip");
            player.WaitForNoPopup();

            player.HoldBoosters(1);
            // The wait grows with the level, 1.2, 1.7 and 2.2 seconds, so the three shots catch
            // different moments of the lesson. The wait further down does the same with 0.9, 1.8
            // and 2.7.
            ShootPopup(player, TutorialPopupHandler.PopupName, suffix, seconds: 0.7 + level * 0.1);
            player.PressEscape();
            player.WaitForNoPopup();
            player.Game.starBooster.ProcessTutorialOnGameOver();
            player.Wait(level * 0.18);
            player.Shot(StarBoosterTutorialPopup.PopupName + suffix);
            player.Click("BoosterButton");
            // The booster lesson has to be gone before the next round starts a new game.
            player.WaitForNoPopup();
        }
    }

    static void Start(Player player, int level)
    {
        player.StartGame(MidGame, level: level);
        player.Equip(timers: 2, bombs: 1, coins: 1240);
        player.Game.starBooster.Setup(4, 0);
        player.Drag((0, 0));
    }

    static void ShootPopup(Player player, string name, string suffix, object? param = null, double seconds = 1)
    {
        player.OpenPopup(name, param);
        player.Wait(seconds);
        player.Shot(name + suffix);
    }

    static void ShootTrophy(Player player, TrophyEffect.TYPE type)
    {
        TrophyEffect.Instance.Show(type);
        player.Wait(1.5);
        // Underscores in the type become hyphens, so TODAY_BEST is saved as
        // "PlayScene-trophy-TODAY-BEST".
        player.Shot($"PlayScene-trophy-{type}".Replace('_', '-'));
        // With the 1.5 seconds before the shot, each trophy gets 4 seconds, so that it is over
        // before the next one starts.
        player.Wait(2.5);
    }
}
