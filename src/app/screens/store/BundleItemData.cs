/// <summary>A store product that gives in-play items besides its coins.</summary>
public sealed class BundleItemData(
    string key, int coin, int timer, int cut, int bomb, string? spriteName, bool limited, bool showInStore)
    : ShopItemData(key, coin, spriteName, showInStore)
{
    public readonly int timer = timer;
    public readonly int cut = cut;
    public readonly int bomb = bomb;

    /// <summary>Listed only while its offer runs.</summary>
    public readonly bool limited = limited;

    /// <summary>Credits the bundle at once, and flies each of its parts from the picture given for it.</summary>
    public Routine? GainWithAnimation(Node coinStart, Node timerStart, Node cutStart, Node bombStart) =>
        PlayItemManager.Instance.GainBundleItemWithAnimation(
            coin, timer, cut, bomb, coinStart.Position, timerStart.Position, cutStart.Position, bombStart.Position);
}
