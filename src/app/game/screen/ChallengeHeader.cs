/// <summary>What stands in place of the scores during a challenge: its level, goal, progress and clock.</summary>
public sealed class ChallengeHeader : Node
{
    public const string ProgressName = "Progress";
    const float ProgressSeconds = 0.5f;

    readonly Label challengeLevelText = Texts.Number("", 32);
    readonly Label challengeGoalText = Texts.Caption("", 24);
    readonly Label progressText = Texts.Number("0", 60).Fitted(200, 72);
    readonly Label limitTimeText = Texts.Number("", 48).Fitted(150, 60).Aligned(TextAlign.Right);
    readonly ProgressRing trophyProgress = new(76);

    /// <summary>
    /// No clock value truncates to this, so the first call to ShowTimeLeft with the label active
    /// writes its text.
    /// </summary>
    int shownSeconds = int.MinValue;

    public ChallengeHeader() : base("Challenge") => this.With(
        challengeLevelText.At(176, PlaySceneHandler.TopBarY),
        trophyProgress.At(-262, PlaySceneHandler.ScoreRowY).With(new Image(Sprites.Trophy).Sized(46)),
        challengeGoalText.At(0, PlaySceneHandler.ScoreRowY + 28),
        progressText.Named(ProgressName).At(0, PlaySceneHandler.ScoreRowY - 18),
        limitTimeText.Named("TimeLeft").At(225, PlaySceneHandler.ScoreRowY));

    public void SetUp(GAME_MODE mode, int level, (int goal, int seconds) rules)
    {
        // A fill still running from the previous challenge would go on changing the ring after it
        // is set to zero here.
        trophyProgress.KillTweens();
        trophyProgress.Fill = 0;
        // Levels count from 0 in code and from 1 on screen, so level 0 reads "Lv. 1".
        challengeLevelText.Text = $"Lv. {level + 1}";
        // This must come before ShowTimeLeft, which returns without writing while the label is
        // inactive.
        limitTimeText.Active = rules.seconds != Stackora.NoTimeLimit;
        ShowTimeLeft(rules.seconds);

        string? goalText = mode switch
        {
            GAME_MODE.CHALLENGE_SCORE => $"Score Goal : {rules.goal}",
            GAME_MODE.CHALLENGE_COMBO => $"Combo Goal : {rules.goal}",
            GAME_MODE.CHALLENGE_MAKE20 => $"Make 20 Goal : {rules.goal}",
            _ => null,
        };
        // A mode without a case above keeps the old text, but the next line hides the goal and the
        // progress number, so it is not seen.
        challengeGoalText.Text = goalText ?? challengeGoalText.Text;
        challengeGoalText.Active = progressText.Active = goalText is not null;
        progressText.Text = "0";
    }

    public void ShowProgress(int current, int goal)
    {
        trophyProgress.KillTweens();
        // The cast keeps the fraction: 3 of 4 fills the ring to 0.75, where integer division would
        // give 0.
        trophyProgress.FillTo((float)current / goal, ProgressSeconds);
        PlaySceneHandler.ShowNumber(progressText, current, withAnimation: true, punch: true);
    }

    /// <summary>Called every frame; it writes only when the whole seconds change.</summary>
    public void ShowTimeLeft(float seconds)
    {
        if (!limitTimeText.Active || (int)seconds == shownSeconds)
            return;

        shownSeconds = (int)seconds;
        // The cases are tried from the top and work on truncated seconds: 30.0 is still white,
        // 29.9 counts as 29 and turns light red, and 9.9 counts as 9 and turns deep red.
        string color = shownSeconds switch
        {
            < 10 => "#D41515",
            < 30 => "#F67171",
            _ => "#FFFFFF",
        };
        limitTimeText.Text = $"<color={color}>{shownSeconds}s</color>";
    }
}
