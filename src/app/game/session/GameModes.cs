/// <summary>Questions about a <see cref="GAME_MODE"/>.</summary>
public static class GameModes
{
    public static bool IsChallenge(this GAME_MODE mode) => mode is > GAME_MODE.BASIC and < GAME_MODE.CHALLENGE_END;
}
