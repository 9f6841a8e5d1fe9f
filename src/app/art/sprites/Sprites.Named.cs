/*
 * Lists the sprites that are looked up by name and fills the table of pictures used inside texts.
 * Named mixes shared sprites from the other parts of the class with entries it makes itself on
 * every call, many of which repeat the same art under another name, size or colour.
 * SupplyInlineSprites runs as a startup hook and writes to Label.InlineSprites by index.
 */
using static Painting;

public static partial class Sprites
{
    /// <summary>
    /// Size of the spin icons, which reuse the painters of the items.
    /// </summary>
    const float SmallItemSize = 72;
    const float LargeItemSize = 220;

    /// <summary>Every picture that the game and its catalogue look up by name.</summary>
    public static IReadOnlyList<Sprite> Named() =>
    [
        Timer, Scissors, Bomb, NoAds, HandUp, HandDown, BeginnerOffer, WeekendOffer,
        .. CoinPiles, .. Treasures, .. Trophies,
        Picture("icon_timer", Icons.NaturalSize, canvas => canvas.Fill(Icons.StopwatchShape(), Color.White)),
        Picture("spin_icon_timeplus", SmallItemSize, PaintTimer),
        Picture("spin_icon_scissors", SmallItemSize, PaintScissors),
        Picture("spin_icon_bomb", SmallItemSize, PaintBomb),
        Picture("icon_timeplus_bic", LargeItemSize, PaintTimer),
        Picture("icon_scissors_bic", LargeItemSize, PaintScissors),
        Picture("icon_bomb_bic", LargeItemSize, PaintBomb),
        Picture("light_level_5", Selection.Size.X, PaintSelection),
        Picture("light_level_10", Selection.Size.X, PaintSelection),
        Picture("light_level_15", Selection.Size.X, PaintSelection),
        Lettering.Banner("text_timeplus", "Time Plus", 420, 68, Palette.Gold),
        Lettering.Banner("text_scissors", "Scissors", 420, 68, Palette.Gold),
        Lettering.Banner("text_bomb", "Bomb", 420, 68, Palette.Gold),
        Sticker("text_150%mere", "150%"),
        Sticker("text_100%mere", "100%"),
        Sticker("text_108%mere", "108%"),
        NewSurface("btn_long_g", Palette.Green, PaintSlab),
        NewSurface("btn_long_5", Palette.Blue, PaintSlab),
        NewSurface("btn_long_dimd", Palette.Disabled, PaintSlab),
    ];

    /// <summary>Gives texts their pictures: a crown for the best score, a star, a coin and the block 20.</summary>
    [StartupHook(StartupStage.AfterAssembliesLoaded)]
    static void SupplyInlineSprites()
    {
        // The colour tables count from zero, so the block 20 is at index 19.
        const int Twenty = 19;
        var face = Color.Hex(VQConst.block_background_color[Twenty]);
        var digits = Color.Hex(VQConst.block_number_color[Twenty]);
        // The index is what identifies a picture here, so changing the order changes which picture
        // a text gets.
        Label.InlineSprites[0] = Crown;
        Label.InlineSprites[1] = Star;
        Label.InlineSprites[2] = Coin;
        Label.InlineSprites[3] = Picture("block_20", 64, canvas => PaintBlock(canvas, face, digits, "20"));
    }

    /// <summary>
    /// Paints the amount above the word MORE on a star. Both lines turn by the same -10 degrees
    /// around the same point, so they stay parallel and keep their distance.
    /// </summary>
    static Sprite Sticker(string name, string amount) => Picture(name, 150, canvas =>
    {
        canvas.FillRaised(Figure.Star(50, 48, 47, 14, 0.8f), Ink.Lit(Palette.Coral), Palette.Coral.Darken(0.35f));
        canvas.Fill(Lettering.Centered(amount, 24, 50, 41).Turned(-10), Color.White);
        canvas.Fill(Lettering.Centered("MORE", 17, 50, 62).Turned(-10), "#fff0a6");
    });
}
