using System.Runtime.InteropServices;

namespace Lumivale.Engine;

/// <summary>
/// The active nodes that draw or take input, from back to front. Drawing and input share it, so they agree.
/// </summary>
/// <param name="formsLayers">Whether a node that draws as a layer is collected as one; only tests do without.</param>
sealed class DrawOrder(bool formsLayers = true) : IDisposable
{
    static readonly Rect Everywhere = new(new Vector2(-1e6f), new Vector2(1e6f));

    readonly List<Entry> entries = [];
    readonly List<Group> groups = [];
    readonly List<Entry> sorted = [];
    readonly List<Layer> layers = [];
    readonly Dictionary<Node, Layer> knownLayers = [];
    readonly List<Node> idleLayers = [];
    Dictionary<Node, Pose> poses = [];
    Dictionary<Node, Pose> previousPoses = [];
    int posesFrame = int.MinValue;
    int previousPosesFrame = int.MinValue;
    int drawings;

    /// <summary>The result of the last <see cref="Collect"/>.</summary>
    public List<Entry> Entries => sorted;

    /// <summary>The layers that the last drawing <see cref="Collect"/> found, each after those inside it.</summary>
    public List<Layer> Layers => layers;

    /// <summary>Walks the scene. Nodes that are faded out still take input, so only drawing may skip them.</summary>
    public void Collect(bool forInput)
    {
        entries.Clear();
        groups.Clear();
        if (!forInput)
        {
            layers.Clear();

            // A frame drawn again, whole or at another size, goes by the same frame before as its first drawing did.
            if (posesFrame != Time.Frame)
            {
                (poses, previousPoses) = (previousPoses, poses);
                (posesFrame, previousPosesFrame) = (Time.Frame, posesFrame);
            }

            poses.Clear();
            drawings++;
        }

        var top = new Entry(null!, Matrix3x2.Identity, default, 1, Everywhere, 0);
        foreach (Node root in Scene.RootList)
            Visit(root, top, new Group(SortingLayers.DefaultRank, 0, 0, -1), 0, forInput, entries);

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
        if (!forInput && formsLayers)
            PaintLayersAhead();
        if (!forInput)
            ForgetIdleLayers();
    }

    /// <summary>
    /// The graphics of an active subtree as they will be drawn once it shows and rests: opaque however faded it is now,
    /// unscaled and unturned where it draws as a layer, and leaving out what its clips hide. Sorting is ignored.
    /// </summary>
    /// <param name="asShown">Whether the root counts as shown while it is hidden; hidden nodes beneath it never do.</param>
    public static void CollectAtRest(Node root, List<Entry> into, bool asShown = false)
    {
        Node? parent = root.Parent;
        Matrix3x2 matrix = parent?.WorldMatrix ?? Matrix3x2.Identity;
        VisitAtRest(root, new Entry(null!, matrix, parent?.Rect ?? default, 1, Everywhere, 0), into, asShown);
    }

    public void Dispose()
    {
        foreach (Layer layer in knownLayers.Values)
            layer.Dispose();
        knownLayers.Clear();
        layers.Clear();
    }

    /// <summary>
    /// Whether a subtree would look otherwise drawn as one picture: where a part is sorted apart from it, fills the
    /// window whatever its parent does, or clips to an upright box that would turn with the picture.
    /// </summary>
    static bool StaysApart(Node node, bool turns)
    {
        if (turns && node.ClipsChildren)
            return true;
        foreach (Node child in node.ChildList)
        {
            if (child.Active && (child.OwnLayerRank != null || child.OwnOrder != null || child.FillsScreen
                || StaysApart(child, turns)))
                return true;
        }

        return false;
    }

    void Visit(Node node, in Entry parent, Group group, float parentZ, bool forInput, List<Entry> into)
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
        if (!forInput && formsLayers && node.DrawsAsLayer)
        {
            Matrix3x2 rest = node.RestMatrixIn(parent.Matrix, parent.Rect);
            if (LayerFor(node, entry, rest) is { } layer)
            {
                // The subtree is collected as it lies at rest: unscaled, unturned, opaque and unclipped by what lies
                // outside it. The layer's picture is scaled, turned, faded and clipped as one.
                layer.Entries.Clear();
                Entry atRest = entry with { Matrix = rest, Alpha = 1, Clip = Everywhere };
                VisitSubtree(node, atRest, group, z, forInput, layer.Entries);
                layers.Add(layer);
                into.Add(new Entry(layer, layer.FromRest, default, alpha, parent.Clip, group.Index));
                return;
            }
        }

        VisitSubtree(node, entry, group, z, forInput, into);
    }

    static void VisitAtRest(Node node, in Entry parent, List<Entry> into, bool asShown = false)
    {
        if (!node.Active && !asShown)
            return;

        Matrix3x2 matrix = node.DrawsAsLayer
            ? node.RestMatrixIn(parent.Matrix, parent.Rect)
            : node.MatrixIn(parent.Matrix, parent.Rect);
        var entry = new Entry(node, matrix, node.RectIn(parent.Rect), 1, parent.Clip, 0);
        if (node is Graphic { Color.A: > 0 } graphic && IsInside(graphic, entry))
            into.Add(entry);
        if (node.ClipsChildren)
            entry = entry with { Clip = entry.Clip.Intersect(entry.Rect.Transform(entry.Matrix)) };
        if (node.ChildDrawScale is not 1 and float scale)
            entry = entry with { Matrix = Matrix3x2.CreateScale(scale, entry.Rect.Center) * entry.Matrix };
        foreach (Node child in node.ChildList)
            VisitAtRest(child, entry, into);
    }

    static bool IsInside(Graphic graphic, in Entry entry)
    {
        if (!entry.IsClipped || graphic.DrawBounds(entry.Rect) is not { } bounds)
            return true;
        Rect seen = bounds.Transform(entry.Matrix).Intersect(entry.Clip);
        return seen.Width > 0 && seen.Height > 0;
    }

    void VisitSubtree(Node node, Entry entry, Group group, float z, bool forInput, List<Entry> into)
    {
        if (forInput ? node.PointerRole != PointerRole.None : node is Graphic { Color.A: > 0 })
            into.Add(entry);
        if (node.ClipsChildren)
            entry = entry with { Clip = entry.Clip.Intersect(entry.Rect.Transform(entry.Matrix)) };
        if (!forInput && node.ChildDrawScale is not 1 and float scale)
            entry = entry with { Matrix = Matrix3x2.CreateScale(scale, entry.Rect.Center) * entry.Matrix };
        foreach (Node child in node.ChildList)
            Visit(child, entry, group, z, forInput, into);
    }

    /// <summary>
    /// The layer to draw the node as in this frame: only while it is away from rest and its placement or opacity has
    /// changed since the frame before, or it was not drawn then, as a popup's window that bounces in. At rest, or held
    /// still, it is drawn as usual and pixel for pixel as sharp.
    /// </summary>
    /// <remarks>
    /// Where the frame before was not drawn, as in a headless player that draws only what it captures, nothing is seen
    /// to move, and the node is drawn as itself, as art then is drawn sharp (<see cref="DrawContext"/>).
    /// </remarks>
    Layer? LayerFor(Node node, in Entry entry, in Matrix3x2 rest)
    {
        Matrix3x2 toWorld = Matrix3x2.Invert(rest, out Matrix3x2 fromRest) ? fromRest * entry.Matrix : Matrix3x2.Identity;
        var pose = new Pose(toWorld, entry.Alpha);
        poses[node] = pose;
        if (knownLayers.TryGetValue(node, out Layer? layer))
            layer.SeenIn = drawings;
        bool isAtRest = entry.Matrix == rest && entry.Alpha >= 1;
        bool isHeld = previousPosesFrame != Time.Frame - 1
            || (previousPoses.TryGetValue(node, out Pose before) && before == pose);
        bool asLayer = !isAtRest && !isHeld && !StaysApart(node, turns: toWorld.M12 != 0 || toWorld.M21 != 0);
        if (!asLayer)
            return null;

        if (layer == null)
            knownLayers[node] = layer = new Layer(node.Name) { SeenIn = drawings };
        layer.FromRest = toWorld;
        return layer;
    }

    /// <summary>
    /// Has the pictures of layers about to show (<see cref="Preparation.LayersToPaint"/>) painted in this drawing, unseen,
    /// as they lie at rest, and keeps them until their nodes are drawn. A popup's window that bounces in first is then
    /// only drawn from its picture in its first frame, which would otherwise also paint it whole.
    /// </summary>
    void PaintLayersAhead()
    {
        List<Node> waiting = Preparation.LayersToPaint;
        for (int i = waiting.Count - 1; i >= 0; i--)
        {
            // Drawn in this drawing, a node is a layer of its own or at rest; one gone needs no picture.
            Node node = waiting[i];
            if (poses.ContainsKey(node) || !node.ActiveInHierarchy || !node.DrawsAsLayer || node.Parent is not { } parent
                || StaysApart(node, turns: false))
            {
                waiting.RemoveAt(i);
                continue;
            }

            if (knownLayers.TryGetValue(node, out Layer? layer))
            {
                layer.SeenIn = drawings;
                continue;
            }

            knownLayers[node] = layer = new Layer(node.Name) { SeenIn = drawings, FromRest = Matrix3x2.Identity };
            var group = new Group(SortingLayers.DefaultRank, 0, 0, groups.Count);
            groups.Add(group);
            var atRest = new Entry(
                node, node.RestMatrixIn(parent.WorldMatrix, parent.Rect), node.RectIn(parent.Rect), 1, Everywhere,
                group.Index);
            VisitSubtree(node, atRest, group, 0, forInput: false, layer.Entries);
            layers.Add(layer);
        }
    }

    /// <summary>Has every layer's picture, drawn or idle, painted whole the next time it is drawn.</summary>
    public void InvalidateLayers()
    {
        foreach (Layer layer in knownLayers.Values)
            layer.Invalidate();
    }

    /// <summary>
    /// Frees the pictures of layers whose nodes went since the last drawing. One that came to rest keeps its picture,
    /// so that, as a popup's window that opened and now closes, it is painted again only where its parts changed.
    /// </summary>
    void ForgetIdleLayers()
    {
        foreach ((Node node, Layer layer) in knownLayers)
        {
            if (layer.SeenIn != drawings)
                idleLayers.Add(node);
        }

        foreach (Node node in idleLayers)
        {
            knownLayers.Remove(node, out Layer? layer);
            layer!.Dispose();
        }

        idleLayers.Clear();
    }

    /// <param name="Matrix">From the node's units to the world.</param>
    /// <param name="Clip">The part of the world that the node's ancestors leave it.</param>
    public readonly record struct Entry(Node Node, Matrix3x2 Matrix, Rect Rect, float Alpha, Rect Clip, int Group)
    {
        public bool IsClipped => Clip != Everywhere;
    }

    /// <summary>Where a node that may be drawn as a layer stands against its rest, and how opaque it is.</summary>
    readonly record struct Pose(Matrix3x2 FromRest, float Alpha);

    readonly record struct Group(int Layer, int Order, float Z, int Index) : IComparable<Group>
    {
        // Depths that differ only by rounding, as after a re-parenting, must not reorder anything.
        int Depth => (int)MathF.Round(Z * 1000);

        public int CompareTo(Group other) =>
            (Layer, Order, -Depth, Index).CompareTo((other.Layer, other.Order, -other.Depth, other.Index));
    }
}
