namespace Lumivale.Engine;

public partial class Node
{
    /// <summary>The opacity of the node and everything beneath it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>
    /// While the node is scaled, turned or faded as a whole from one frame to the next, as a popup's window that bounces
    /// in or a wheel that spins, its subtree is painted once into a picture of its own, at its size and angle at rest,
    /// and that picture is drawn in its place. At rest the subtree is drawn as any other. Nothing in the subtree may
    /// have a sorting of its own, or the node is drawn as usual.
    /// </summary>
    public bool DrawsAsLayer { get; set; }

    /// <summary>Cuts drawing and pointer input beneath the node to its box.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>
    /// One of <see cref="SortingLayers"/>. A node with a layer or an order of its own is sorted, with its subtree,
    /// against all other such groups; inside a group, tree order holds.
    /// </summary>
    public string SortingLayer
    {
        get => SortingLayers.NameAt(LayerRank);
        set => OwnLayerRank = SortingLayers.RankOf(value);
    }

    /// <summary>The place within the layer; higher is in front.</summary>
    public int SortingOrder
    {
        get => OwnOrder ?? Parent?.SortingOrder ?? 0;
        set => OwnOrder = value;
    }

    internal int? OwnLayerRank { get; private set; }

    internal int? OwnOrder { get; private set; }

    internal int LayerRank => OwnLayerRank ?? Parent?.LayerRank ?? SortingLayers.DefaultRank;

    /// <summary>Shrinks the children as they are drawn, without moving them for layout or input.</summary>
    internal virtual float ChildDrawScale => 1;

    /// <summary>Puts the subtree back into the group of its parent.</summary>
    public void ClearSorting()
    {
        OwnLayerRank = null;
        OwnOrder = null;
    }
}
