namespace CorlaModule.Solver;

/// <summary>How a try ended. The names are written to the sheet.</summary>
public enum Match3GameEndReason
{
    WIN,
    MOVE,
    TIME_BOMB,
    CANCEL,
}
