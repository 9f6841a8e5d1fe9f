namespace Lumivale.Engine;

/// <summary>A named choice among the packaged fonts. Characters that it lacks still come from the others.</summary>
/// <param name="IsJapanese">Draws Chinese characters in their Japanese forms, even in a text without kana.</param>
public sealed record FontAsset(string Name, FontWeight Weight, bool IsJapanese = false);

/// <summary>A named finish for the letters of a label.</summary>
public sealed record FontMaterial(string Name, TextOutline? Outline = null);
