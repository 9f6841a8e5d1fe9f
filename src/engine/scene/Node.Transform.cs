namespace Lumivale.Engine;

// Nothing here is cached: trees are shallow, and a position or box is always right straight after a change.
public partial class Node
{
    float inheritedUnit = 1;

    /// <summary>The offset of the pivot from the node's anchor in its parent. Lower z is nearer the viewer.</summary>
    public Vector3 LocalPosition { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary><see cref="LocalScale"/> as one number.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector2(value);
    }

    /// <summary>Degrees anticlockwise, relative to the parent. Not wrapped to one turn.</summary>
    public float Rotation { get; set; }

    /// <summary>The size in local units. Where the anchors are apart it is added to the span between them.</summary>
    public Vector2 Size { get; set; }

    /// <summary>The lower left anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <summary>The upper right anchor, in fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The point of its own rectangle that the node is placed by, and turns and scales around.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>Makes the rectangle the whole window, whatever its shape and wherever the parent is.</summary>
    public bool FillsScreen { get; set; }

    /// <summary>The node's rectangle in its own units, around its pivot.</summary>
    public Rect Rect => RectIn(AnchorMin == AnchorMax ? default : ParentRect);

    /// <summary>The box around the rectangle, in world units.</summary>
    public Rect Bounds => Rect.Transform(WorldMatrix);

    /// <summary>The pivot's place in the world.</summary>
    public Vector3 Position
    {
        get => new(WorldMatrix.Translation, WorldZ);
        set
        {
            // A parent scaled to nothing maps every local position to one point; the present one is as good as any.
            Vector2 flat = Matrix3x2.Invert(ParentMatrix, out Matrix3x2 toParent)
                ? Vector2.Transform(value.XY(), toParent) - AnchorIn(ParentRect)
                : LocalPosition.XY();
            LocalPosition = new Vector3(flat, value.Z - (Parent?.WorldZ ?? 0));
        }
    }

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    /// <summary>World units per local unit, along the node's own axes.</summary>
    public Vector2 WorldScale => LocalScale * UnitChange * (Parent?.WorldScale ?? Vector2.One);

    public Matrix3x2 WorldMatrix => MatrixIn(ParentMatrix, ParentRect);

    /// <summary>World units per local unit before any scaling. Inherited, unless the node starts a new space.</summary>
    protected virtual float Unit => inheritedUnit;

    /// <summary>The size before anchors are applied. Nodes that fit their content measure it here.</summary>
    protected virtual Vector2 OwnSize => Size;

    float UnitChange => Unit / inheritedUnit;

    float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    Rect ParentRect => Parent?.Rect ?? default;

    Matrix3x2 ParentMatrix => Parent?.WorldMatrix ?? Matrix3x2.Identity;

    Placement WorldPlacement
    {
        get => new(Position, WorldRotation, WorldScale);
        set
        {
            Position = value.Position;
            Rotation = value.Rotation - (Parent?.WorldRotation ?? 0);
            Vector2 inherited = UnitChange * (Parent?.WorldScale ?? Vector2.One);
            if (inherited.X != 0 && inherited.Y != 0)
                LocalScale = value.Scale / inherited;
        }
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>A world point in the node's own units; the pivot when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(WorldMatrix, out Matrix3x2 toLocal) ? Vector2.Transform(world, toLocal) : Vector2.Zero;

    internal Rect RectIn(in Rect parentRect)
    {
        if (FillsScreen)
            return Rect.FromCenter(Vector2.Zero, Camera.Main.ViewSize / Unit);
        Vector2 size = OwnSize + parentRect.Size * (AnchorMax - AnchorMin) / UnitChange;
        return new Rect(-size * Pivot, size * (Vector2.One - Pivot));
    }

    internal Matrix3x2 MatrixIn(in Matrix3x2 parentMatrix, in Rect parentRect) =>
        MatrixIn(parentMatrix, parentRect, LocalScale, Rotation);

    /// <summary>The matrix that the node would have unscaled and unturned, in the same place.</summary>
    internal Matrix3x2 RestMatrixIn(in Matrix3x2 parentMatrix, in Rect parentRect) =>
        MatrixIn(parentMatrix, parentRect, Vector2.One, 0);

    Matrix3x2 MatrixIn(in Matrix3x2 parentMatrix, in Rect parentRect, Vector2 scale, float rotation)
    {
        if (FillsScreen)
            return Matrix3x2.CreateScale(Unit) with { Translation = Camera.Main.LocalPosition.XY() };

        Matrix3x2 local = Matrix3x2.CreateScale(scale * UnitChange);
        if (rotation != 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(rotation));
        local.Translation = AnchorIn(parentRect) + LocalPosition.XY();
        return local * parentMatrix;
    }

    Vector2 AnchorIn(in Rect parentRect) => parentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    readonly record struct Placement(Vector3 Position, float Rotation, Vector2 Scale);
}
