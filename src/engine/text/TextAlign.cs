namespace Lumivale.Engine;

/// <summary>Where each line sits across a label.</summary>
public enum TextAlign
{
    Left,
    Center,
    Right,
}
