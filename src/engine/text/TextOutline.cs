namespace Lumivale.Engine;

/// <summary>A border around letters, reaching <paramref name="Width"/> local units out from their edges.</summary>
public readonly record struct TextOutline(Color Color, float Width);
