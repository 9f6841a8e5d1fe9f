/// <summary>The testers' panel on the play screen: the game's clock and wave, and a few controls.</summary>
public sealed class InfoPanel : Panel
{
    const float MaxTimeScale = 4;

    readonly Label playTime = Texts.Heading("", 28);
    readonly Label waveCount = Texts.Heading("", 28);
    readonly Label timeScaleText = Texts.Heading("x1", 28).Sized(80, 40);

    /// <summary>
    /// Starts below zero so that a clock at 0 differs from it and "Time: 00:00" gets written.
    /// </summary>
    int shownSeconds = -1;

    public InfoPanel()
    {
        Ground.Color = Palette.Night.WithAlpha(0.9f);
        var speed = new Slider(0, MaxTimeScale, 1) { Step = 0.25f }.Sized(272, 48);
        speed.Changed += OnChangedTimeScale;
        this.Named("Info").With(
            new Row(gap: 32) { playTime, waveCount },
            new Row(gap: 24) { speed, timeScaleText },
            new Row(gap: 16)
            {
                Buttons.Secondary("Star +1", OnClickGagueUp).Sized(180, Buttons.TouchSize),
                Buttons.Secondary("Develop", OnClickDevelop).Sized(180, Buttons.TouchSize),
                Buttons.Secondary("Test", () => Stackora.Instance.OnClickTest()).Sized(140, Buttons.TouchSize),
            });
    }

    /// <summary>Called every frame; it writes only while the panel shows and when the whole seconds change.</summary>
    public void ShowPlayTime(float seconds)
    {
        // The seconds are not remembered while the panel is hidden, so after it opens the next
        // call brings the label up to date.
        if (!Active || (int)seconds == shownSeconds)
            return;

        shownSeconds = (int)seconds;
        // Minutes are not carried into hours: 125 seconds reads "02:05" and 3600 reads "60:00".
        playTime.Text = $"Time: {shownSeconds / 60:D2}:{shownSeconds % 60:D2}";
    }

    public void ShowWave(int spawnCount) => waveCount.Text = $"Wave: {spawnCount}";

    static void OnClickDevelop() => SimpleSound.Play("button");

    static void OnClickGagueUp() => Stackora.Instance.GainStar();

    void OnChangedTimeScale(float scale)
    {
        timeScaleText.Text = $"x{scale}";
        // The scale is static, so it acts beyond this panel, and hiding the panel leaves it as the
        // slider last set it.
        Time.Scale = scale;
    }
}
