using System.Globalization;

/// <summary>Keeps a label showing the time left, as in "02:05:09". It writes only when the second changes.</summary>
/// <param name="compose">Makes the label's whole text of the digits; without it they stand alone.</param>
/// <param name="hidesZeroHours">Shows a wait of minutes as "01:31", for a badge too small for the hours it never has.</param>
public sealed class Countdown(
    Func<TimeSpan> timeLeft, Func<string, string>? compose = null, bool hidesZeroHours = false) : Component
{
    long? shownSeconds;

    protected override void OnEnable()
    {
        shownSeconds = null;
        LateUpdate();
    }

    protected override void LateUpdate()
    {
        TimeSpan left = timeLeft();
        long seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds == shownSeconds)
            return;

        shownSeconds = seconds;
        // All the hours, not those of the day: the night the clocks go back, midnight is more than a day away.
        TimeSpan shown = left.Duration();
        long hours = (long)shown.TotalHours;
        string digits = hidesZeroHours && hours == 0
            ? shown.ToString(@"mm\:ss", CultureInfo.InvariantCulture)
            : string.Create(CultureInfo.InvariantCulture, $"{hours:00}:{shown:mm\\:ss}");
        ((Label)Node).Text = compose?.Invoke(digits) ?? digits;
    }
}
