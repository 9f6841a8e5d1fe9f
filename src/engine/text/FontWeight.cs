namespace Lumivale.Engine;

/// <summary>The three weights of the game's typeface.</summary>
public enum FontWeight
{
    Regular,
    Bold,
    Black,
}
