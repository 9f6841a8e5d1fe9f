namespace Lumivale.Engine;

/// <summary>
/// A node in which a unit is one reference pixel, wherever it is put. Its own position is in its parent's units.
/// </summary>
public class PixelSpace(string? name = null) : Node(name)
{
    protected override float Unit => 1 / Camera.PixelsPerUnit;
}

/// <summary>A node in which a unit is one world unit again, for sprites that live inside a canvas.</summary>
public class WorldSpace(string? name = null) : Node(name)
{
    protected override float Unit => 1;
}

/// <summary>The root of an interface: the reference screen, in reference pixels, sorted as a group.</summary>
public class Canvas : PixelSpace
{
    public Canvas(string? name = null, string layer = SortingLayers.Default, int order = 0) : base(name)
    {
        Size = Screen.Reference;
        SortingLayer = layer;
        SortingOrder = order;
    }
}
