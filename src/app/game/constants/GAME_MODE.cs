/// <summary>The rules a game is played under. The values are stored, so they are fixed.</summary>
public enum GAME_MODE
{
    BASIC = 0,
    CHALLENGE_SCORE = 1,
    CHALLENGE_COMBO = 2,
    CHALLENGE_MAKE20 = 3,
    CHALLENGE_MERGE_STAR = 4,

    /// <summary>Marks the end of the challenge modes; no game is played in it.</summary>
    CHALLENGE_END = 5,
}
