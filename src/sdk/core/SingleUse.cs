namespace CorlaPlatform.Core;

/// <summary>
/// What a door has let a press spend, which is spent once: a second spend of the same approval would be a spend that
/// no press was judged for.
/// </summary>
public abstract class SingleUse
{
    bool isTaken;

    /// <summary>True the first time only.</summary>
    internal bool Take()
    {
        bool isFirst = !isTaken;
        isTaken = true;
        return isFirst;
    }
}
