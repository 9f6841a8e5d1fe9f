using System.Runtime.InteropServices;

namespace Lumivale.Engine;

/// <summary>
/// The active nodes that draw or take input, from back to front. Drawing and input share it, so they agree.
/// </summary>
sealed class DrawOrder
{
    static readonly Rect Everywhere = new(new Vector2(-1e6f), new Vector2(1e6f));

    readonly List<Entry> entries = [];
    readonly List<Group> groups = [];
    readonly List<Entry> sorted = [];

    /// <summary>The result of the last <see cref="Collect"/>.</summary>
    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(sorted);

    /// <summary>Walks the scene. Nodes that are faded out still take input, so only drawing may skip them.</summary>
    public void Collect(bool forInput)
    {
        entries.Clear();
        groups.Clear();
        var top = new Entry(null!, Matrix3x2.Identity, default, 1, Everywhere, 0);
        foreach (Node root in Scene.RootList)
            Visit(root, top, new Group(SortingLayers.DefaultRank, 0, 0, -1), 0, forInput);

        // There are few groups and many entries: order the groups, then deal the entries out in one pass.
        Span<Group> order = CollectionsMarshal.AsSpan(groups);
        Span<int> starts = order.Length <= 1024 ? stackalloc int[order.Length] : new int[order.Length];
        foreach (Entry entry in entries)
            starts[entry.Group]++;
        order.Sort();
        int next = 0;
        foreach (Group group in order)
            (starts[group.Index], next) = (next, next + starts[group.Index]);

        CollectionsMarshal.SetCount(sorted, entries.Count);
        foreach (Entry entry in entries)
            sorted[starts[entry.Group]++] = entry;
    }

    void Visit(Node node, in Entry parent, Group group, float parentZ, bool forInput)
    {
        float alpha = parent.Alpha * Math.Clamp(node.Alpha, 0, 1);
        if (!node.Active || (alpha <= 0 && !forInput))
            return;

        float z = parentZ + node.LocalPosition.Z;
        if (group.Index < 0 || node.OwnLayerRank != null || node.OwnOrder != null)
        {
            group = new Group(node.OwnLayerRank ?? group.Layer, node.OwnOrder ?? group.Order, z, groups.Count);
            groups.Add(group);
        }

        var entry = new Entry(
            node, node.MatrixIn(parent.Matrix, parent.Rect), node.RectIn(parent.Rect), alpha, parent.Clip, group.Index);
        if (forInput ? node.PointerRole != PointerRole.None : node is Graphic { Color.A: > 0 })
            entries.Add(entry);
        if (node.ClipsChildren)
            entry = entry with { Clip = entry.Clip.Intersect(entry.Rect.Transform(entry.Matrix)) };
        if (!forInput && node.ChildDrawScale is not 1 and float scale)
            entry = entry with { Matrix = Matrix3x2.CreateScale(scale, entry.Rect.Center) * entry.Matrix };
        foreach (Node child in node.ChildList)
            Visit(child, entry, group, z, forInput);
    }

    /// <param name="Matrix">From the node's units to the world.</param>
    /// <param name="Clip">The part of the world that the node's ancestors leave it.</param>
    public readonly record struct Entry(Node Node, Matrix3x2 Matrix, Rect Rect, float Alpha, Rect Clip, int Group)
    {
        public bool IsClipped => Clip != Everywhere;
    }

    readonly record struct Group(int Layer, int Order, float Z, int Index) : IComparable<Group>
    {
        // Depths that differ only by rounding, as after a re-parenting, must not reorder anything.
        int Depth => (int)MathF.Round(Z * 1000);

        public int CompareTo(Group other) =>
            (Layer, Order, -Depth, Index).CompareTo((other.Layer, other.Order, -other.Depth, other.Index));
    }
}
