namespace Lumivale.Engine;

/// <summary>What markup says about a character. <c>Scale</c> is relative to the label's font size.</summary>
readonly record struct TextStyle(Color? Color, float Scale, bool IsBold, bool IsUnderlined, string? Link);
