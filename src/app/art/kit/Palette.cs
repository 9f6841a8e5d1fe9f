/// <summary>The game's colours: fixed ones as statics, and one set for each start level.</summary>
public sealed class Palette
{
    public static readonly Color Green = Color.Hex("#5cc93b");
    public static readonly Color Blue = Color.Hex("#438bf6");
    public static readonly Color Gold = Color.Hex("#ffcf33");
    public static readonly Color Coral = Color.Hex("#ff5a6e");
    public static readonly Color Orange = Color.Hex("#f7941d");
    public static readonly Color Teal = Color.Hex("#19b7a6");
    public static readonly Color Violet = Color.Hex("#9b5cf0");
    public static readonly Color Pink = Color.Hex("#f05eb1");
    public static readonly Color Disabled = Color.Hex("#6b7390");

    /// <summary>The near-black of outlines, price tags and text on light ground.</summary>
    public static readonly Color Night = Color.Hex("#141a38");

    /// <summary>Captions and other text that should step back.</summary>
    public static readonly Color Soft = Color.White.WithAlpha(0.68f);

    /// <summary>A hollow in whatever lies beneath: panels, pills and the tracks of bars.</summary>
    public static readonly Color Well = Color.Hex("#04061a").WithAlpha(0.34f);

    Palette(string name, Color accent)
    {
        Accent = accent;
        Sky = SkyArt.Of(this, name);
    }

    /// <summary>Raised after <see cref="Current"/> has changed.</summary>
    public static event Action? Changed;

    public static Palette Level5 { get; } = new("blue", Blue)
    {
        SkyTop = Color.Hex("#1f3a79"),
        SkyBottom = Color.Hex("#0e193a"),
        Window = Color.Hex("#213a78"),
        Board = Color.Hex("#101c3b"),
        Tile = Color.Hex("#213057"),
    };

    public static Palette Level10 { get; } = new("teal", Teal)
    {
        SkyTop = Color.Hex("#0f5c63"),
        SkyBottom = Color.Hex("#072631"),
        Window = Color.Hex("#11525c"),
        Board = Color.Hex("#072a32"),
        Tile = Color.Hex("#16434b"),
    };

    public static Palette Level15 { get; } = new("purple", Violet)
    {
        SkyTop = Color.Hex("#51257f"),
        SkyBottom = Color.Hex("#1c1038"),
        Window = Color.Hex("#3c2566"),
        Board = Color.Hex("#1f1139"),
        Tile = Color.Hex("#352456"),
    };

    public static Palette Current { get; private set; } = Level5;

    /// <summary>Icon buttons, bars and switches.</summary>
    public Color Accent { get; }

    public Color SkyTop { get; private init; }

    public Color SkyBottom { get; private init; }

    /// <summary>The ground of a dialog.</summary>
    public Color Window { get; private init; }

    /// <summary>The ground behind the board's tiles.</summary>
    public Color Board { get; private init; }

    public Color Tile { get; private init; }

    /// <summary>What covers the screen behind a popup.</summary>
    public Color Dim => SkyBottom.Darken(0.5f).WithAlpha(0.8f);

    /// <summary>The backdrop, for an image of any shape.</summary>
    public Sprite Sky { get; }

    public static Palette ForLevel(int startLevel) => startLevel switch
    {
        10 => Level10,
        15 => Level15,
        _ => Level5,
    };

    /// <summary>Switches the theme. Every widget of the kit follows, hidden ones when they are next shown.</summary>
    public static void Use(Palette palette)
    {
        if (palette == Current)
            return;

        Current = palette;
        Changed?.Invoke();
    }
}
