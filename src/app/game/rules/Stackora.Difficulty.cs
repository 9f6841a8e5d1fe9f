using static VQConst;

public sealed partial class Stackora
{
    const int FirstGameEasyScore = 2500;
    const int FailsBeforeHelp = 6;
    const float Lv10WarmUpShare = 0.1f;
    const float Lv15WarmUpShare = 0.2f;
    const float HelpedShare = 0.61f;

    /// <summary>How much narrower the numbers get for a player on a record run who has made a 20.</summary>
    const int RecordRunNarrowing = 2;

    /// <summary>An override for testers that no rule reads.</summary>
    public static Difficulty super_difficulty { get; set; } = Difficulty.None;

    /// <summary>Lines that are still to be made easy, after an item or a continue.</summary>
    public int itemEasyBonus { get; set; }

    public Difficulty difficulty
    {
        get
        {
            int score = currentScore;
            if (itemEasyBonus > 0 || (playCount == 0 && score < FirstGameEasyScore))
                return Difficulty.Easy;

            float best = bestScore;
            return ThemeManager.CurrentTheme.type switch
            {
                THEME_TYPE.LV10 when best * Lv10WarmUpShare > score => Difficulty.LV10,
                THEME_TYPE.LV15 when best * Lv15WarmUpShare > score => Difficulty.LV15,
                _ when FailCount > FailsBeforeHelp && best * HelpedShare > score => Difficulty.Easy,
                _ => Difficulty.Hard,
            };
        }
    }

    public int min_link_num => Table.minLinkData[maxNumber];
    public int max_link_num => Table.maxLinkData[maxNumber];
    public int min_block_num => Table.minNumberData[maxNumber];
    public int max_block_num => Table.maxNumberData[maxNumber] - (IsOnRecordRun ? RecordRunNarrowing : 0);
    public float starProbability => Balance.probability.star;

    static Data.Root Balance => Root.Data ?? throw new InvalidOperationException("The balance data cannot be read.");

    Data.DiffData Table => Balance.diffData[(int)difficulty];

    bool IsOnRecordRun => maxNumber >= Block.Twenty && didAchieveHighscore && difficulty == Difficulty.Hard;
}
