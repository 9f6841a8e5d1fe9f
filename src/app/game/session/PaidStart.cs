using CorlaPlatform.Store;

/// <summary>
/// A game to start, and what its start costs: the mode and level, and for a basic game at a start level with a cost,
/// the coins that the press which chose it was let spend. The tap only chooses; the game pays in the write that holds
/// its first board (<see cref="Stackora.NewGame"/>), after a scene change or a closing popup. Only the door
/// (<see cref="Choose"/>) makes the start of a level that costs, so no paid start can be made without its payment.
/// </summary>
public sealed class PaidStart
{
    readonly WalletSpend? coins;
    readonly bool isKept;

    PaidStart(GAME_MODE mode, int level, WalletSpend? coins = null, bool isKept = false)
    {
        Mode = mode;
        Level = level;
        this.coins = coins;
        this.isKept = isKept;
    }

    public GAME_MODE Mode { get; }

    /// <summary>The start level of a basic game, the level of a challenge.</summary>
    public int Level { get; }

    /// <summary>The coins that this start has paid: none before it is paid, and none for a start that costs nothing.</summary>
    public int PaidCoins => coins is { IsPaid: true } paid ? paid.Count : 0;

    /// <summary>
    /// The door to a basic game at the selected start level: the press that chose it may spend the level's cost, and
    /// the balance covers it. A level that costs nothing needs no press.
    /// </summary>
    /// <returns>Null when the press was not meant, or when the coins fall short and the store has opened.</returns>
    public static PaidStart? Choose(Press? press) => Charge(press, GAME_MODE.BASIC, (int)ThemeManager.SelectedTheme);

    /// <summary>
    /// The door to a restart of the game on the play screen, at its mode and level, for what a game of them costs: the
    /// press that confirmed it may spend that, and the balance covers it.
    /// </summary>
    /// <returns>Null when the press was not meant, or when the coins fall short and the store has opened.</returns>
    public static PaidStart? Restart(Press? press, GAME_MODE mode, int level) => Charge(press, mode, level);

    /// <summary>A challenge, which costs nothing to start: whatever it costs is paid where it is chosen.</summary>
    public static PaidStart Challenge(GAME_MODE mode, int level) => mode.IsChallenge()
        ? new(mode, level)
        : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a challenge.");

    /// <summary>
    /// The guided first game, which is free, whatever a game at its level costs: it is played at level 5, as a basic
    /// game that goes on once the tutorial is cleared. Only a game that begins with the tutorial starts so.
    /// </summary>
    /// <exception cref="InvalidOperationException">The tutorial is cleared.</exception>
    public static PaidStart Tutorial() => Stackora.isTutorialCleared
        ? throw new InvalidOperationException("The tutorial is cleared: a game at level 5 is chosen and paid for.")
        : new(GAME_MODE.BASIC, (int)THEME_TYPE.LV5);

    /// <summary>
    /// The basic game that is kept, resumed as it was saved: it was paid for when it began. Without one it does not
    /// start at all.
    /// </summary>
    public static PaidStart Kept() => new(GAME_MODE.BASIC, (int)ThemeManager.SelectedTheme, isKept: true);

    /// <summary>
    /// A game that code starts for nothing on its own authority, as the playtest rig sets one up. Name the reason; it
    /// goes into the log.
    /// </summary>
    internal static PaidStart Scripted(string why, GAME_MODE mode, int level)
    {
        Log.Info($"A game of {mode} at {level} starts on no player's choice: {why}.");
        return new(mode, level);
    }

    /// <summary>
    /// What a game of the mode starts at the level for, from the start levels' table: a basic game's level may cost; a
    /// challenge does not. Whatever asks, shows or reports a start's cost reads it here, by the game's own mode and
    /// level, so that none of them can take it from a level that another screen has selected since.
    /// </summary>
    public static int CostOf(GAME_MODE mode, int level) =>
        mode == GAME_MODE.BASIC && ThemeManager.ThemeDict.TryGetValue((THEME_TYPE)level, out Theme? theme)
            ? theme.startCost
            : 0;

    static PaidStart? Charge(Press? press, GAME_MODE mode, int level)
    {
        int cost = CostOf(mode, level);
        if (cost <= 0)
            return new(mode, level);

        return StorePopup.Afford(press, cost, $"START{level}") is { } coins ? new(mode, level, coins) : null;
    }

    /// <summary>
    /// Whether the game may start: a kept game if there is one to resume, any other once its start is paid, by the
    /// coins' own pay (<see cref="WalletSpend.Pay"/>). False, and the game must not start, when it cannot be paid.
    /// </summary>
    /// <param name="canResume">Whether there is a kept game to resume.</param>
    internal bool MayStart(bool canResume) => isKept ? canResume : coins == null || coins.Pay();
}
