/*
 * Shoots the shared pieces of the game's screens: widgets together on one canvas, cards one by
 * one, and coins flying to their counter. The first two tests start from an empty stage and add
 * the nodes themselves. FlyingCoins enters real play instead and brings the counter up through the
 * overlay manager.
 */
namespace Lumivale.Playtest;

/// <summary>The pieces that every screen shares, each on an empty stage.</summary>
static class FrameShots
{
    [Shots(Scope.Engine)]
    static void Widgets(Player player)
    {
        player.EnterEmptyStage();
        var chooser = new StartLevel();
        var word = WordEffect.Create();
        var counter = new CoinOverlay();
        Scene.Add(new Canvas { counter.Node, chooser.Node.At(0, -200), word.Node.At(0, 380) });
        counter.SetCountText(1240);
        // The level is recommended before the chooser is asked for its message, which depends on
        // one being available.
        StartLevel.SetRecommendedLevel(10);
        chooser.ShowRecommendMessageIfAvailable();
        MessageHandler.Main.Show("Drag and Merge\nthe same numbers", 5);
        word.Show(5);
        GainItem.Create(Sprites.Bomb, "3").Node.Position = new Vector3(-1, -3.6f, 0);
        GainCoin.Take(new Vector3(1, -3.6f, 0));
        // The message and the word were given 5 seconds, so both are still up after one.
        player.Wait(1);
        player.Shot("FrameWidgets");
    }

    [Shots(Scope.Engine)]
    static void Cards(Player player)
    {
        player.EnterEmptyStage();
        Node twenty = new BlockFace(20, 48).At(180, 580);
        Canvas hud = Scene.Add(new Canvas { new CoinOverlay().Node, twenty });
        // The hole is 624 by 824 around (0, -24), so it spans -312 to 312 across and -436 to 388
        // up and down.
        var highlight = new HighlightCanvas(Rect.FromCenter(new Vector2(0, -24), new Vector2(624, 824)));
        highlight.highlightText.Text = "Tap The Block!";

        // Only one card is active at a time: each is switched off after its shot, so it neither
        // covers the next one nor shows in the mask shot after the loop.
        foreach (Component card in new Component[]
            { highlight, new TapToContinue(), new CanYouMergeTo(twenty), new TutorialOverCanvas() })
        {
            hud.Add(card.Node);
            card.Node.Active = true;
            player.Wait(1.1);
            player.Shot(card.Name);
            card.Node.Active = false;
        }

        CanvasMaskGenerator.SetupMask(twenty, 0);
        player.Step();
        player.Shot("MaskCanvas");
    }

    [Shots]
    static void FlyingCoins(Player player)
    {
        player.EnterPlay();
        ThemeManager.SelectedTheme = THEME_TYPE.LV15;
        SimpleOverlayManager.ShowOverlay("CoinOverlay");
        CoinOverlay.Main.GainCoinWithAnimation(14500, Vector3.Zero);
        player.Wait(2);
        player.Shot("CoinOverlay");
    }
}
