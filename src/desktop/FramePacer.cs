namespace Lumivale.Desktop;

/// <summary>Spaces frames evenly: oversleeping does not add up, and a stall is not followed by a burst.</summary>
sealed class FramePacer
{
    const int DefaultFrameRate = 60;

    double dueSeconds = double.NegativeInfinity;

    /// <summary>How long to sleep after a frame that ended at the given time.</summary>
    public double SecondsToNextFrame(double nowSeconds, int frameRate)
    {
        dueSeconds = Math.Max(dueSeconds + 1.0 / (frameRate > 0 ? frameRate : DefaultFrameRate), nowSeconds);
        return dueSeconds - nowSeconds;
    }
}
