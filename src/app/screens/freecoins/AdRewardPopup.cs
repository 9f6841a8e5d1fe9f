/// <summary>The free coins of a video. It is opened with the name of the screen that offered them.</summary>
public sealed class AdRewardPopup : CoinClaimPopup
{
    public const string PopupName = "AdRewardPopup";
    public const int Coins = 15;

    protected override object? Result => true;

    public override void OnWillEnter(object? param)
    {
        string? from = param as string;
        if (from == StorePopup.PopupName)
            Stackora.ShopVideoShowCount += 1;
        else
            Stackora.RewardCoinShowCount += 1;
        Present(Coins, from);
    }

    [Template(PopupName)]
    static Node Build() => new AdRewardPopup().Layout("Your Reward", Sprites.CoinPiles[1]);
}
