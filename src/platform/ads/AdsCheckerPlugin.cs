namespace Lumivale.StandIns;

/// <summary>The plug-in's ads checker: an alert over an ad that is still on screen at its duration limit.</summary>
public sealed class AdsCheckerPlugin
{
    long limitMs = long.MaxValue;
    string description = "Is this ad taking too long?";
    INativeInterfaceListener? listener;
    AdWatch? watch;

    public void ready()
    {
        if (watch is { IsDestroyed: false })
            watch.Node.Destroy();
        watch = new AdWatch(() => limitMs / 1000.0, Alert);
    }

    public void setDurationLimit(long milliseconds) => limitMs = milliseconds;

    public void setDescription(string text) => description = text;

    public void setListener(INativeInterfaceListener alertListener) => listener = alertListener;

    void Alert(AdWatch expired)
    {
        if (expired.OpenAd != null)
            new AlertScreen("Advertisement", description, "Ok") { NegativeButton = "Cancel" }.ShowFor(listener);
    }
}
