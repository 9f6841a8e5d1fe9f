public sealed partial class PlaySceneHandler
{
    const float CountUpSeconds = 0.5f;
    const float PunchAmount = 0.2f;

    /// <summary>Writes a number into a label, counting up to it and knocking the label if asked.</summary>
    public static void ShowNumber(Label label, int value, bool withAnimation, bool punch)
    {
        if (!withAnimation)
        {
            label.Text = $"{value}";
            return;
        }

        label.IncreaseNumberWithAnimation(value, CountUpSeconds, Ease.Linear);
        if (!punch)
            return;

        // The label itself is the id of its punch. A punch cut short can leave the label at an odd
        // size, so the scale goes back to 1 before the next one starts from it.
        Tween.KillById(label);
        label.Scale = 1;
        label.PunchScale(PunchAmount, CountUpSeconds, vibrato: 1).WithId(label);
    }

    public void UpdateCurrentScore(int score, bool withAnimation, bool punch) =>
        ShowNumber(currentScoreLabel, score, withAnimation, punch);

    public void UpdateBestScore(int score, bool withAnimation, bool punch) =>
        ShowNumber(highscoreLabel, score, withAnimation, punch);

    public void UpdateTodayBestScore(int score, bool withAnimation, bool punch) =>
        ShowNumber(todayHighScoreLabel, score, withAnimation, punch);

    /// <summary>
    /// Can be called for a challenge without a time limit too: SetUp has then hidden the clock
    /// label, and ShowTimeLeft returns at once.
    /// </summary>
    public void SetLimitTimeText(float seconds) => challengeRoot.ShowTimeLeft(seconds);

    void ShowScores()
    {
        // For every game, since today's best starts again at midnight.
        highscoreLabel.Text = $"{Game.bestScore:n0}";
        todayHighScoreLabel.Text = $"{Stackora.TodayBestScore:n0}";
        UpdateCurrentScore(Game.currentScore, withAnimation: true, punch: false);
        // The record events recolour the labels only when a record falls, so a starting game needs
        // this call to clear the colours that the last one left.
        ColorScores();
    }

    void ColorScores()
    {
        (bool isBest, bool isTodayBest) = (Game.didAchieveHighscore, Game.didAchieveTodayHighscore);
        highscoreLabel.Color = ColorFor(isBest);
        todayHighScoreLabel.Color = ColorFor(isTodayBest);
        // Either record is enough here: a score that beats only today's best colours this label
        // and today's, while the all-time best stays white.
        currentScoreLabel.Color = ColorFor(isBest || isTodayBest);

        static Color ColorFor(bool isRecord) => isRecord ? VQConst.NewbestFontColor : Color.White;
    }
}
