namespace Lumivale.Engine;

/// <summary>A copy of a graphic's shape behind it. The offset is in local units, y up.</summary>
public readonly record struct Shadow(Color Color, Vector2 Offset);
