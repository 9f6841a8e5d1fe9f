namespace Lumivale.Engine;

/// <summary>Where the lines sit in a label that is taller than they are.</summary>
public enum VerticalAlign
{
    Top,
    Middle,
    Bottom,
}
