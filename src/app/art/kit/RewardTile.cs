/// <summary>A card with a prize and its amount, and optionally a heading such as "Day 3".</summary>
public sealed class RewardTile : Card
{
    const float ClaimedAlpha = 0.35f;

    readonly Image tick;

    public RewardTile(Sprite? icon, string amount, string? heading = null, float width = 160)
        : base(gap: 0)
    {
        Size = new Vector2(width, 0);
        if (heading != null)
            Add(Texts.Caption(heading));
        Add(Icon = new Image(icon).Sized(width * 0.58f));
        Add(Amount = Texts.Number(amount, MathF.Max(width * 0.2f, 24)));
        Add(tick = new Image(Sprites.Tick).Sized(width * 0.42f).Anchored(new Vector2(0.5f, 0.52f)).Hidden());
    }

    public Image Icon { get; }

    public Label Amount { get; }

    /// <summary>Faded, under a tick.</summary>
    public bool IsClaimed
    {
        get => tick.Active;
        set
        {
            tick.Active = value;
            Icon.Alpha = Amount.Alpha = value ? ClaimedAlpha : 1;
        }
    }
}
