namespace Lumivale.Engine;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    Linear,

    /// <summary>A smooth curve that passes through every point.</summary>
    CatmullRom,
}
