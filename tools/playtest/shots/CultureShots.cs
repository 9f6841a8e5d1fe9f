/*
 * Shoots the play screen, the continue popup and the result popup with six and seven digit scores
 * under three cultures. Each test passes its culture on to LargeNumbers, which uses it only to
 * name the shots, so it must match the one in the attribute.
 */
namespace Lumivale.Playtest;

/// <summary>Large numbers written as the cultures with their own separators write them.</summary>
static class CultureShots
{
    [Shots(Culture = "fa-IR")]
    static void Persian(Player player) => LargeNumbers(player, "fa-IR");

    [Shots(Culture = "ar-SA")]
    static void Arabic(Player player) => LargeNumbers(player, "ar-SA");

    [Shots(Culture = "hi-IN")]
    static void Hindi(Player player) => LargeNumbers(player, "hi-IN");

    static void LargeNumbers(Player player, string culture)
    {
        PlayShots.StartMidGame(player, 5);
        player.Game.psh.UpdateBestScore(1_234_567, withAnimation: true, punch: false);
        player.Game.psh.UpdateTodayBestScore(123_456, withAnimation: true, punch: false);
        player.Game.AddScore(12_345);
        player.Wait(2);
        player.Shot($"PlayScene-{culture}");

        // Both values are set before the popups open, so that they are in place when the visits
        // below start.
        player.Game.bestScore = 1_234_567;
        ContinuePopupHandler.usedFreeContinue = true;
        ShopShots.Visit(player, ContinuePopupHandler.PopupName, GAMEOVER_TYPE.LINE, $"-{culture}", seconds: 3.2);
        ShopShots.Visit(player, ResultPopupHandler.PopupName, suffix: $"-{culture}", seconds: 2.5);
    }
}
