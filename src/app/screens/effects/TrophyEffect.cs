/// <summary>The full-screen trophy for a record or a challenge's outcome. The line timer waits for it.</summary>
public sealed partial class TrophyEffect : Component
{
    const float DimAlpha = 200 / 255f;
    const float FadeSeconds = 0.25f;
    const float HoldSeconds = 3;

    public enum TYPE
    {
        BEST = 0,
        TODAY_BEST = 1,
        CHALLENGE_CLEAR = 2,
        CHALLENGE_FAIL = 3,
    }

    public static TrophyEffect Instance => PlaySceneHandler.Instance.trophyEffect;

    /// <summary>
    /// True from Show until its sequence is killed, so a run that is cut short clears it too.
    /// Show's kill callback hides the node in the same step.
    /// </summary>
    public static bool isActivated { get; private set; }

    public TYPE type { get; private set; }

    /// <summary>
    /// The level counts from 0, so level 0 reads "LEVEL 1". A mode without a case gets no heading,
    /// which leaves just "SUCCESS!" or "FAIL".
    /// </summary>
    static string ChallengeHeading => Stackora.Instance.gameMode switch
    {
        GAME_MODE.CHALLENGE_MAKE20 => $"MAKE 20 - LEVEL {Stackora.Instance.gameLevel + 1}\n",
        GAME_MODE.CHALLENGE_COMBO => $"COMBO - LEVEL {Stackora.Instance.gameLevel + 1}\n",
        GAME_MODE.CHALLENGE_SCORE => $"SCORE - LEVEL {Stackora.Instance.gameLevel + 1}\n",
        _ => "",
    };

    public Sequence Show(TYPE type)
    {
        this.type = type;
        isActivated = true;
        // The end of a run hides the canvas but leaves its art active, so all four are cleared
        // before one is chosen.
        bestTrophy.Active = todayBestTrophy.Active = challengeTrophy.Active = challengeFail.Active = false;
        paperRain.Active = type != TYPE.CHALLENGE_FAIL;
        challengeMessage.Text = ChallengeHeading + "SUCCESS!";
        challengeFailMessage.Text = ChallengeHeading + "FAIL";
        BG.Alpha = 0;

        Node art = type switch
        {
            TYPE.CHALLENGE_FAIL => challengeFail,
            TYPE.CHALLENGE_CLEAR => challengeTrophy,
            TYPE.TODAY_BEST => todayBestTrophy,
            _ => bestTrophy,
        };
        // A finished run has shrunk its art to 0, so the scale is reset before the punch.
        art.Scaled(1).Active = Node.Active = true;
        Stackora.PlayTrophySound();

        // Takes 0.25 + 3 + 0.25 = 3.5 s in all, as each Join runs alongside the Append before it.
        return Stackora.Instance.CancelOnErase(new Sequence())
            .Append(BG.FadeTo(DimAlpha, FadeSeconds))
            .Join(art.PunchScale(0.15f, FadeSeconds, vibrato: 1))
            .AppendInterval(HoldSeconds)
            .Append(BG.FadeTo(0, FadeSeconds))
            .Join(art.ScaleTo(0, FadeSeconds))
            .OnKill(() => isActivated = Node.Active = false);
    }
}
