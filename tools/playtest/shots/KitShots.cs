/*
 * Lays the kit's widgets, icons, sprites and effects out on sheets and shoots them. Show puts
 * content over a sky and returns the canvas, which the caller then owns; Shoot wraps it for the
 * common case of one shot and destroys the canvas afterwards. The Grid overloads arrange sprites
 * or nodes in rows. Palette.Use sets a palette for whatever is on show, so its order against the
 * shots decides their colours.
 */
using System.Linq;

namespace Lumivale.Playtest;

/// <summary>Sheets of every widget, sprite and effect, for whoever works on the game's looks.</summary>
static class KitShots
{
    static readonly int[] StartLevels = [5, 10, 15];

    [Shots(Scope.Engine)]
    static void Widgets(Player player)
    {
        Canvas sheet = Show(player, new Column(gap: 26) { Controls(), Containers() });
        // One sheet serves all three palettes, which also shows that widgets already on screen
        // follow a change of palette. The short wait gives them time to do so.
        foreach (int level in StartLevels)
        {
            Palette.Use(Palette.ForLevel(level));
            player.Wait(0.3);
            player.Shot($"Kit-widgets-{level}");
        }

        sheet.Destroy();
        Shoot(player, "dialog", new Scrim(), new Dialog("Continue", () => { })
        {
            // The ring is passed out so that the callback at the end of the dialog can set its
            // fill to 0.7 on every frame.
            new ProgressRing(232) { Texts.Number("7", 120) }.Assign(out ProgressRing ring),
            Texts.Body("Running text wraps at the width of the dialog, which grows to fit it."),
            ListRow.Of(Icons.Music, "Music", new Switch(isOn: true)),
            ListRow.Link(Icons.Help, "Help", () => { }),
            Buttons.Primary("Play on").WithPrice(100).With(Badge.Sticker(Texts.Number("-5"), "LINE")),
            Buttons.Secondary("Play on").WithVideo().With(Badge.Sticker(Texts.Number("-3"), "LINE")),
            Buttons.Quiet("No thanks"),
        }.EveryFrame(() => ring.Fill = 0.7f));
    }

    [Shots(Scope.Engine)]
    static void Pictures(Player player)
    {
        Shoot(player, "icons", Grid(SpritesOf(typeof(Icons)), columns: 6, cell: 88));
        Sprite[] all = [.. SpritesOf(typeof(Sprites)), .. Sprites.Named(), .. GiftArt.All.Select(art => art.Open)];
        // Distinct drops sprites that more than one source lists. The size check keeps out those
        // without a width, since Grid divides by it.
        Shoot(player, "sprites", Grid(all.Distinct().Where(sprite => sprite.Size.X > 0), columns: 7, cell: 88));

        var wheel = new PrizeWheel(slices: 12, lamps: 18);
        Sprite[] prizes = [Sprites.CoinPiles[1], Sprites.Timer, Sprites.CoinPiles[2], Sprites.Bomb];
        // Prizes repeat every four slices with coins at even places, so even slices get an amount,
        // 40, 80 and so on up to 240, and the timers and bombs between them get "1".
        for (int slice = 0; slice < 12; slice++)
            wheel.AddPrize(slice, prizes[slice % prizes.Length], slice % 2 == 0 ? $"{(slice + 2) * 20}" : "1");
        Shoot(player, "prizes", new Column(gap: 50)
        {
            new Logo(),
            wheel,
            new Row(gap: 60)
            {
                new Halo(160) { new GiftBox(GiftArt.Red) },
                new Image(ComboWords.Words[3]).Sized(375, 90),
            },
        });
    }

    [Shots(Scope.Engine)]
    static void Effects(Player player)
    {
        // The age in seconds that the bursts in each column, from left to right, have reached when
        // the shot is taken.
        double[] moments = [0.05, 0.15, 0.35];
        Canvas sheet = Show(player, new Fireworks(500, 160).At(0, 440), Particles.ConfettiRain());
        player.Wait(0.6);
        // Runs from the oldest column to the youngest, so that one shot shows three ages. The
        // waits are 0.2, 0.1 and 0.05 seconds: the right column has had all three, 0.35 in total,
        // the middle one 0.15 and the left one 0.05.
        for (int column = moments.Length - 1; column >= 0; column--)
        {
            // Made afresh for each column, since each burst is put into a block face of its own.
            Node[] bursts = [BoardEffects.MatchBlock(), BoardEffects.MatchHappyBox(), BoardEffects.BoosterCrash()];
            for (int row = 0; row < bursts.Length; row++)
            {
                sheet.Add(new BlockFace(7, 86) { bursts[row] }.At((column - 1) * 230, 130 - row * 290));
                // The colour is set before Play, so that the particles start out with it.
                bursts[row].GetInChildren<ParticleEmitter>()!.Assign(out var emitter).StartColor = Palette.Gold;
                emitter.Play();
            }

            player.Wait(moments[column] - (column > 0 ? moments[column - 1] : 0));
        }

        player.Shot("Kit-effects");
    }

    static Node[] Controls() =>
    [
        new Row(gap: 20)
        {
            new Pill(Sprites.Coin, "1,240") { new Image(Sprites.Add).Sized(42) },
            new Pill(Icons.Clock, "07:42:10", 44),
            new Switch(isOn: true),
            new Switch(),
        },
        new Row(gap: 20) { new ProgressBar(490) { Fill = 0.65f }, Buttons.Icon(Icons.Pause), Buttons.Close() },
        Buttons.Primary("PLAY").WithPrice(2).Sized(460, 132),
        new Row(gap: 24) { Buttons.Secondary("Double it, if you like").WithVideo(), Buttons.Quiet("No thanks") },
        new Row(gap: 24)
        {
            Buttons.Danger("Delete").WithGlyph(Icons.Trash),
            new SlabButton("Claim", ButtonStyle.Primary) { Interactable = false },
        },
        new Row(gap: 24)
        {
            Buttons.Icon(Icons.Stopwatch, size: 112).With(new Badge("2")),
            Buttons.Icon(Icons.Scissors, size: 112).With(Pill.PriceTag(40)),
            Buttons.Icon(Icons.Bomb, size: 112).With(new Badge("128")),
            Buttons.Icon(Icons.Gift, size: 112).With(new Badge()).WithCaption(Texts.Caption("Daily gift")),
            new ProgressRing(120) { Fill = 0.66f }.With(new Image(Sprites.Star).Sized(64)),
        },
    ];

    /// <summary>
    /// The panel at the end holds the block faces from 1 up to and including BlockFace.Star, in
    /// rows of eleven.
    /// </summary>
    static Node[] Containers() =>
    [
        new Ribbon("New best!").At(0, -24),
        new Row(gap: 16)
        {
            new RewardTile(Sprites.CoinPiles[0], "20", "Day 1") { IsClaimed = true },
            new RewardTile(Sprites.Scissors, "x 1", "Day 2") { IsHighlighted = true },
            new RewardTile(Sprites.Treasures[3], "8,000", "Day 3"),
        }.At(0, -20),
        new Panel { Grid(Enumerable.Range(1, BlockFace.Star).Select(n => new BlockFace(n, 50)), 11, 8) }.At(0, -20),
    ];

    /// <summary>
    /// Reads the holder's public properties and keeps those that yield a single sprite; arrays such
    /// as CoinPiles are left out. GetValue is given no instance, so the properties have to be
    /// static.
    /// </summary>
    static IEnumerable<Sprite> SpritesOf(Type holder) =>
        holder.GetProperties().Select(property => property.GetValue(null)).OfType<Sprite>();

    /// <summary>
    /// Every sprite gets the same width and a height in proportion: one of 100 by 50 in cells of 88
    /// becomes 88 by 44.
    /// </summary>
    static Column Grid(IEnumerable<Sprite> sprites, int columns, float cell) => Grid(
        sprites.Select(sprite => new Image(sprite).Sized(cell, cell * sprite.Size.Y / sprite.Size.X)), columns, 12);

    /// <summary>
    /// Chunk leaves the last row shorter when the cells do not fill it.
    /// </summary>
    static Column Grid(IEnumerable<Node> cells, int columns, int gap) =>
        new Column(gap).With(cells.Chunk(columns).Select(row => new Row(gap).With(row)));

    static Canvas Show(Player player, params Node[] content)
    {
        player.Step();
        // The sky is added ahead of the content, so that it lies behind it.
        var sheet = new Canvas("Sheet") { new Sky(), content };
        Scene.Add(sheet);
        return sheet;
    }

    /// <summary>
    /// Destroying the sheet at the end keeps it out of the next shot, so content must be built anew
    /// for each call.
    /// </summary>
    static void Shoot(Player player, string name, params Node[] content)
    {
        Canvas sheet = Show(player, content);
        player.Step(3);
        player.Shot("Kit-" + name);
        sheet.Destroy();
    }
}
