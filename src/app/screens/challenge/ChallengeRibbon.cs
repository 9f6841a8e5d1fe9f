/// <summary>The banner that announces a challenge, and the goals and texts of all challenges.</summary>
public sealed class ChallengeRibbon : Component
{
    const float FadeSeconds = 0.25f;
    const float HoldSeconds = 2.5f;

    /// <summary>
    /// Empty until Show writes the description of the challenge at hand.
    /// </summary>
    readonly Label messageText = Texts.Title("", 44).Fitted(620, 150);

    public ChallengeRibbon() => new Node(nameof(ChallengeRibbon))
    {
        this,
        new Image(Shapes.RoundedRect(Panel.Radius)).Sized(660, 220).Tinted(Palette.Night.WithAlpha(0.92f)),
        new Image(Shapes.RoundedOutline(Panel.Radius, 4)).Sized(660, 220).Tinted(Palette.Gold),
        new Ribbon("Daily Challenge", 480, 84).At(0, 112),
        messageText.At(0, -14),
    }.Hidden();

    /// <summary>
    /// Levels count from 0. Merging stars, for example, asks for 2 in 90 seconds at level 0 and for
    /// 4 in 80 seconds at level 2. An unknown mode is logged and gives a goal and time of 0.
    /// </summary>
    public static (int goal, int seconds) GetChallengeInfo(GAME_MODE mode, int level) => mode switch
    {
        GAME_MODE.CHALLENGE_SCORE => (level switch { 0 => 640, 1 => 880, _ => 1000 }, 180),
        GAME_MODE.CHALLENGE_COMBO => (2, Stackora.NoTimeLimit),
        GAME_MODE.CHALLENGE_MAKE20 => (level switch { 0 => 1, 1 => 4, _ => 8 }, Stackora.NoTimeLimit),
        GAME_MODE.CHALLENGE_MERGE_STAR => (level + 2, 90 - 5 * level),
        _ => UnknownMode(nameof(GetChallengeInfo), (0, 0)),
    };

    /// <summary>
    /// Shows the level counted from 1, so level 0 reads "LEVEL 1".
    /// </summary>
    public static string GetChallengeTitle(GAME_MODE mode, int level) => mode switch
    {
        GAME_MODE.CHALLENGE_SCORE => $"SCORE - LEVEL {level + 1}",
        GAME_MODE.CHALLENGE_COMBO => $"COMBO - LEVEL {level + 1}",
        GAME_MODE.CHALLENGE_MAKE20 => $"MAKE <size=60><sprite=3></size> - LEVEL {level + 1}",
        _ => UnknownMode(nameof(GetChallengeTitle), ""),
    };

    /// <param name="lineCut">Puts the goal and the reward on a line each.</param>
    public static string GetChallengeDescription(GAME_MODE mode, int level, bool lineCut)
    {
        (int goal, int seconds) = GetChallengeInfo(mode, level);
        // Only the break before "to get reward." changes: the score challenge at level 0 reads
        // "Reach 640 scores in 180s", then the rest on a new line or after a space.
        string separator = lineCut ? "\n" : " ";
        return mode switch
        {
            GAME_MODE.CHALLENGE_SCORE => $"Reach {goal} scores in {seconds}s{separator}to get reward.",
            GAME_MODE.CHALLENGE_COMBO => $"Success {goal} combo{separator}to get reward.",
            GAME_MODE.CHALLENGE_MAKE20 => $"Make <sprite=3>x{goal}{separator}to get reward.",
            _ => UnknownMode(nameof(GetChallengeDescription), "None"),
        };
    }

    public Sequence Show(GAME_MODE mode, int level)
    {
        // Stops an earlier showing under the same id, whose end would otherwise hide the banner in
        // the middle of this one.
        Tween.KillById(Node.Id);
        messageText.Text = GetChallengeDescription(mode, level, lineCut: true);
        Node.Alpha = 0;
        Node.Active = true;
        // The banner is up for 0.25 + 2.5 + 0.25 = 3 seconds and then switches itself off. The
        // sequence is returned so that the caller can follow it.
        return new Sequence()
            .Append(Node.FadeTo(1, FadeSeconds))
            .AppendInterval(HoldSeconds)
            .Append(Node.FadeTo(0, FadeSeconds))
            .OnComplete(() => Node.Active = false)
            .WithId(Node.Id);
    }

    /// <summary>
    /// Logs the error and hands back the caller's fallback, so that an unknown mode yields a plain
    /// value instead of an exception. Being generic, it fits as the last arm of each switch.
    /// </summary>
    static T UnknownMode<T>(string caller, T fallback)
    {
        Log.Error($"{caller}(): Unknown GAME_MODE!!");
        return fallback;
    }
}
