namespace CorlaModule.TimeUtility;

/// <summary>How far the time given out by <see cref="ServerTime"/> can be trusted.</summary>
public enum ServerTimeState
{
    /// <summary>It comes from the device's clock or an older fetch.</summary>
    Invalid = 0,
    Valid = 1,

    /// <summary>A fetch runs and no trusted time is held.</summary>
    Receiving = 2,

    /// <summary>A fetch runs while a trusted time is held.</summary>
    Updating = 3,
}
