/// <summary>
/// What a new game costs and the press that chose to pay it. The tap that starts a game only asks whether it may pay;
/// the game pays in the write that holds its first board (<see cref="Stackora.NewGame"/>), after a scene change or a
/// closing popup, so the press travels with the cost.
/// </summary>
public readonly record struct PaidStart(int Coins, Press? PaidBy)
{
    /// <summary>A start that costs nothing, which needs no press.</summary>
    public static readonly PaidStart Free = default;
}
