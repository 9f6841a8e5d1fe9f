namespace CorlaModule.Utility;

/// <summary>The named colours of developer output.</summary>
public enum DebugColor
{
    Cyan,
    Lime,
    Yellow,
    White,
    Orange,
    Purple,
    Red,
}
