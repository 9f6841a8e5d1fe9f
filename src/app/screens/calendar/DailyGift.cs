/// <summary>What one day of the login calendar gives: coins, and one of each of its items.</summary>
/// <param name="CoinEndDelay">The seconds between the last coin's landing and whatever comes next.</param>
public sealed record DailyGift(int Coins, float CoinEndDelay, params ITEM_TYPE[] Items)
{
    public static IReadOnlyList<DailyGift> Week { get; } =
    [
        new(15, 0.5f),
        new(30, 0.5f),
        new(30, 0.5f, ITEM_TYPE.TIMER),
        new(50, 0.5f),
        new(70, 0.5f),
        new(80, 0, ITEM_TYPE.CUT),
        new(90, 0.2f, ITEM_TYPE.CUT, ITEM_TYPE.BOMB),
    ];

    public static Sprite? IconOf(ITEM_TYPE item) => SpriteCollection.GetSprite(item switch
    {
        ITEM_TYPE.TIMER => "spin_icon_timeplus",
        ITEM_TYPE.CUT => "spin_icon_scissors",
        _ => "spin_icon_bomb",
    });
}
