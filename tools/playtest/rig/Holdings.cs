namespace Lumivale.Playtest;

/// <summary>The coins and items in a wallet, or a change in them.</summary>
public readonly record struct Holdings(int Coins = 0, int Timers = 0, int Cuts = 0, int Bombs = 0)
{
    public static Holdings Of(ITEM_TYPE type, int count) => type switch
    {
        ITEM_TYPE.COIN => new(Coins: count),
        ITEM_TYPE.TIMER => new(Timers: count),
        ITEM_TYPE.CUT => new(Cuts: count),
        _ => new(Bombs: count),
    };

    public static Holdings operator -(Holdings after, Holdings before) => new(
        after.Coins - before.Coins, after.Timers - before.Timers, after.Cuts - before.Cuts, after.Bombs - before.Bombs);
}
