/// <summary>A developer's frame for backgrounds, materials and effects. It opens on the tab that it is given.</summary>
public sealed class InventoryPopup : TabFramePopup
{
    public readonly Button BG = Tab("BG");
    public readonly Button Material = Tab("Material");
    public readonly Button Effect = Tab("Effect");
    public readonly ScrollView BGView = Page(nameof(BGView), "No backgrounds");
    public readonly ScrollView MATView = Page(nameof(MATView), "No materials");
    public readonly ScrollView EFFView = Page(nameof(EFFView), "No effects");

    /// <summary>
    /// The order must match the pairs handed to Layout, because RefreshPopup passes the value on as
    /// a number: MAT is 1, and Material is the second pair, counting from 0.
    /// </summary>
    public enum BAG_ITEM
    {
        BG,
        MAT,
        EFF,
    }

    /// <summary>
    /// A null param, or one of another type, fails the cast and opens BG.
    /// </summary>
    public override void OnWillEnter(object? param) => RefreshPopup(param as BAG_ITEM? ?? BAG_ITEM.BG);

    public void RefreshPopup(BAG_ITEM item) => ShowTab((int)item);

    [Template(nameof(InventoryPopup))]
    static Node Build() => new InventoryPopup().Layout();

    Node Layout() => Layout("Inventory", (BG, BGView), (Material, MATView), (Effect, EFFView));
}
