/// <summary>The bonus on a finished game's coins. It is opened with the number to grant.</summary>
public sealed class DoublePopupHandler : CoinClaimPopup
{
    public const string PopupName = "DoublePopup";

    public override void OnWillEnter(object? param)
    {
        Present((int)param!, "DOUBLE");
        Stackora.WatchDoubleReward = true;
    }

    [Template(PopupName)]
    static Node Build() => new DoublePopupHandler().Layout("Bonus Coins!", Sprites.CoinPiles[2]);
}
