namespace Lumivale.StandIns;

/// <summary>The colours and measures of the plain look, which marks a screen as the system's or the SDK's.</summary>
public static class PlainTheme
{
    public const float CardWidth = 620;
    public const float Margin = 44;

    /// <summary>The room inside a card, and the default width of whatever goes into one.</summary>
    public const float ContentWidth = CardWidth - 2 * Margin;

    public const float Gap = 24;
    public const float CardRadius = 40;
    public const float ControlRadius = 22;
    public const float ControlHeight = 88;

    public static readonly Color Paper = Color.White;
    public static readonly Color Page = Color.Hex("#f3f5fa");
    public static readonly Color Well = Color.Hex("#eaeef6");
    public static readonly Color Line = Color.Hex("#d5dbe8");
    public static readonly Color Ink = Color.Hex("#1b2340");
    public static readonly Color SoftInk = Color.Hex("#48526e");
    public static readonly Color FaintInk = Color.Hex("#6b7590");
    public static readonly Color DisabledInk = Color.Hex("#98a1b8");
    public static readonly Color Accent = Color.Hex("#2f6fed");
    public static readonly Color Success = Color.Hex("#1f9d55");
    public static readonly Color Danger = Color.Hex("#dc3b4e");
    public static readonly Color Caution = Color.Hex("#9a6200");
    public static readonly Color Curtain = Color.Hex("#0a0f22").WithAlpha(0.62f);
}
