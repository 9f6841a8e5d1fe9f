/// <summary>The fixed numbers of the game. Block numbers are stored one below what the player sees.</summary>
public static partial class VQConst
{
    public const int board_width = 6;
    public const int board_height = 8;

    /// <summary>The highest block number, which is the star.</summary>
    public const int MAX_NUMBER = 20;

    /// <summary>Stars that fill the star gauge once.</summary>
    public const int rotateChargeCount = 6;

    /// <summary>Seconds for which the timer item stops the line timer.</summary>
    public const float TIMER_ITEM_TIME = 20f;

    public const int ItemTimerCost = 30;
    public const int ItemCutCost = 40;
    public const int ItemBombCost = 80;

    // What a start at level 10 or 15 costs. The themes' table holds the cost that a start charges; these name it, and
    // the table is held to them.
    public const int lv10Cost = 2;
    public const int lv15Cost = 4;

    public const string toggle_on_color = "#438bf6";
    public const string toggle_off_color = "#1d2e59";
    public const float popup_bg_transparency = 0.95f;
    public const string wrong = "sound_button_wrong";

    /// <summary>Seconds of one block move and of the bounce.</summary>
    public const float moveSpeed = 0.18f;

    /// <summary>A block's side as a fraction of its cell.</summary>
    public const float tile_scale_by_grid = 0.85f;

    /// <summary>Seconds in which a tile scales in at the start of a game.</summary>
    public const float createDuration = 0.5f;

    /// <summary>Seconds between the starts of two tiles scaling in.</summary>
    public const float fixedDeltaTime = 0.005f;

    public const Ease easeType = Ease.OutQuad;

    public static readonly Color NewbestFontColor = new(0.9529412f, 0.9098039f, 0.25882354f);

    /// <summary>The colour of a block's square, by block number.</summary>
    public static readonly IReadOnlyList<string> block_background_color =
    [
        "#63b7f2", "#a4d958", "#e58bc0", "#e48471", "#51c9b4",
        "#7983e5", "#e2d05a", "#bf7be3", "#e5a464", "#ece9d0",
        "#c441e5", "#79c502", "#f05eb1", "#2698e8", "#f18b12",
        "#8e4afd", "#00a94c", "#d7b207", "#bf7719", "#ed4c5e",
        "#4866ff",
    ];

    /// <summary>The colour of the number on a block, by block number.</summary>
    public static readonly IReadOnlyList<string> block_number_color =
    [
        "#122d56", "#164007", "#520a2f", "#4e1110", "#0a3942",
        "#2c186e", "#4a1f03", "#430353", "#521707", "#322e29",
        "#ffffff", "#ffffff", "#ffffff", "#ffffff", "#ffffff",
        "#ffffff", "#ffffff", "#ffffff", "#ffffff", "#fff557",
        "#fadc33",
    ];

    /// <summary>A difficulty class. Its value is the index of its table in the balance data.</summary>
    public enum Difficulty
    {
        First = 0,
        Easy = 1,
        Normal = 2,
        Hard = 3,
        Special = 4,
        LV10 = 5,
        LV15 = 6,
        None = 7,
    }
}
