/// <summary>
/// Sells the record bundle of the level that it is opened with. It closes with whether it was bought.
/// </summary>
public sealed class RecordBreakingPopup : OfferPopup
{
    public const string PopupName = "RecordBreakingPopup";
    /// <summary>
    /// Bargains is indexed by level minus this, so the range and the number of entries there must
    /// change together.
    /// </summary>
    public const int MinLevel = 1;
    public const int MaxLevel = 3;

    /// <summary>By level: the badge's picture, and the coins that the price would usually buy.</summary>
    static readonly (string Badge, string? UsualCoins)[] Bargains =
        [("text_150%mere", null), ("text_100%mere", "1200"), ("text_108%mere", "2400")];

    readonly Image trophyImage = new Image().Sized(190).At(-168, -6).Rotated(10);
    readonly Image badgeText = new Image().Sized(150).At(186, 50);
    readonly Label coinBonusText = Texts.Heading("", 40).Tinted(Palette.Soft);

    /// <summary>
    /// A valid level from the start, so that Key names a bundle even before Setup has run.
    /// </summary>
    int bundleLevel = MinLevel;

    protected override string Key => $"recordbreaking{bundleLevel}";

    public override void OnWillEnter(object? param)
    {
        // Setup must come before the base call, which looks up contents and price through Key, and
        // so through bundleLevel. The cast needs a boxed int: null or another type throws.
        Setup((int)param!);
        base.OnWillEnter(param);
    }

    public void Setup(int level)
    {
        // A level outside the range takes the nearest bundle: 0 becomes 1 and 5 becomes 3.
        bundleLevel = Math.Clamp(level, MinLevel, MaxLevel);
        (string badge, string? usualCoins) = Bargains[bundleLevel - MinLevel];
        // The coin pictures are numbered one above the level and the trophies are not: level 1
        // takes coin 02 and trophy 01.
        coinStart.Sprite = SpriteCollection.GetSprite($"iap_icon_coin_0{bundleLevel + 1}");
        trophyImage.Sprite = SpriteCollection.GetSprite($"iap_bg_trophy_0{bundleLevel}");
        badgeText.Sprite = SpriteCollection.GetSprite(badge);
        coinBonusText.Text = usualCoins ?? "";
        // Level 1 has no usual amount to compare with, so its label is hidden.
        coinBonusText.Active = usualCoins != null;
    }

    [Template(PopupName)]
    static Node Build()
    {
        // The popup is made before its layout because its own label and pictures are passed in,
        // and Setup changes those same objects later.
        var popup = new RecordBreakingPopup();
        var strike = new Image(Shapes.RoundedRect(3)).Sized(112, 6).Rotated(10).Tinted(Palette.Coral);
        return popup.Layout(
            "Break Your Record!",
            "Stock up and keep this game going.",
            popup.coinBonusText.With(strike),
            popup.trophyImage,
            popup.badgeText);
    }
}
