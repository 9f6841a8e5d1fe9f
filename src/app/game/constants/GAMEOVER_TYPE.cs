/// <summary>Why a game is about to end.</summary>
public enum GAMEOVER_TYPE
{
    /// <summary>A new line was due while a block stood in the top row.</summary>
    LINE = 0,

    /// <summary>The time of a challenge ran out.</summary>
    TIME = 1,
}
