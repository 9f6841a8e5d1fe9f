/*
 * Shows a row of icons, one for each pager item, in which the current item's icon takes
 * ActiveIcon. A changed layout setting or a refresh of the pager runs RebuildIndicator, which
 * reuses the icons already made. A change of item only swaps sprites, through RepaintIndicator.
 */
namespace CorlaModule;

public partial class HorizontalScrollRectSnap
{
    readonly List<Image> _icons = [];
    Node? indicator;

    public enum ITEM_INDICATOR_ALIGN
    {
        DISABLE,
        TOP,
        BOTTOM,
    }

    /// <summary>The edge along which a row of icons shows the current item.</summary>
    public ITEM_INDICATOR_ALIGN ItemIndicatorAlign { get; set => ChangeIndicator(ref field, value); }

    /// <summary>The extra gap between icons.</summary>
    public float IndicatorInterval { get; set => ChangeIndicator(ref field, value); }

    /// <summary>How far the row is moved outwards from its edge.</summary>
    public float IndicatorOffset { get; set => ChangeIndicator(ref field, value); }

    public Sprite? ActiveIcon { get; set; }

    /// <summary>
    /// Its size is used for both kinds of icon; without it they have size zero.
    /// </summary>
    public Sprite? DeactiveIcon { get; set; }

    void ChangeIndicator<T>(ref T setting, T value)
    {
        setting = value;
        RebuildIndicator();
    }

    void RebuildIndicator()
    {
        bool isShown = ItemIndicatorAlign != ITEM_INDICATOR_ALIGN.DISABLE;
        indicator?.Active = isShown;
        // Icons outlast a shrinking item list, so all are hidden before the needed ones are shown
        // again.
        foreach (Image icon in _icons)
            icon.Active = false;
        if (!isShown || _items.Count == 0)
            return;

        if (indicator == null)
            Node.Add(indicator = new Node("Indicator"));
        while (_icons.Count < _items.Count)
        {
            _icons.Add(new Image().Named("Icon"));
            indicator.Add(_icons[^1]);
        }

        Vector2 size = DeactiveIcon?.Size ?? Vector2.Zero;
        // Icons 20 high give 10 at offset 0, just inside the edge; offset 30 gives -20, beyond it.
        float inset = size.Y / 2 - IndicatorOffset;
        bool isTop = ItemIndicatorAlign == ITEM_INDICATOR_ALIGN.TOP;
        indicator.Anchored(isTop ? Anchor.Top : Anchor.Bottom).At(0, isTop ? -inset : inset);
        for (int i = 0; i < _items.Count; i++)
        {
            float x = -size.X * (_items.Count - 1) / 2 + (size.X + IndicatorInterval) * i;
            _icons[i].Sized(size.X, size.Y).At(x, 0).Active = true;
        }

        RepaintIndicator();
    }

    /// <summary>
    /// SetTarget calls this after storing lastIndex, from which the sprites are chosen.
    /// </summary>
    void RepaintIndicator()
    {
        for (int i = 0; i < _icons.Count; i++)
            _icons[i].Sprite = i == lastIndex ? ActiveIcon : DeactiveIcon;
    }
}
