/// <summary>A pooled item picture with a count. Its user places it, moves it and returns it to the pool.</summary>
public sealed class GainItem : Component
{
    const string TemplateName = "GainItem";
    const int SortingOrder = 190;

    readonly Label count = Texts.Heading("", 40).Outlined();

    public Image SR { get; } = new();

    public static GainItem Create(Sprite? sprite, string? label)
    {
        var item = SimplePool.GetItem<GainItem>(TemplateName)!;
        item.Node.Sorted(SortingLayers.Overlay, SortingOrder);
        item.Node.Scale = 1;
        item.Node.Alpha = 1;
        item.Setup(sprite, label);
        return item;
    }

    /// <summary>An item that a screen keeps for itself. Its node is sorted with its parent.</summary>
    public static GainItem CreateUnpooled() => Build().Get<GainItem>()!;

    public void Setup(Sprite? itemSprite, string? label)
    {
        SR.Color = Color.White;
        SR.Sprite = itemSprite;
        SR.Size = itemSprite?.Size ?? Vector2.Zero;
        count.Text = label ?? "";
        count.Active = !string.IsNullOrEmpty(label);
        count.At(0, -SR.Size.Y / 2);
    }

    [Template(TemplateName)]
    static Node Build()
    {
        var item = new GainItem();
        return new Node(TemplateName) { item, new PixelSpace("Picture") { item.SR, item.count } };
    }
}
