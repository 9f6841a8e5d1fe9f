/// <summary>Offers coins for a video to a player who leaves the store with next to none.</summary>
public sealed class FreeCoinPopup : PopupBase
{
    public const string PopupName = "FreeCoinPopup";
    public const string Placement = "StoreNoPurchaseExitPopup";

    /// <summary>The offer or its claim is open. A counter above the popups can still open the store.</summary>
    public static bool IsUnderWay =>
        SimplePopupManager.IsOpened(PopupName) || SimplePopupManager.IsOpened(AdRewardPopup.PopupName);

    public void OnClickGet()
    {
        if (!AcceptClick())
            return;

        RewardVideo.PlayIfReady(AdManager.Approve(Press.Current, Placement), this, () =>
        {
            Close();
            SimplePopupManager.PushPopup(AdRewardPopup.PopupName, StorePopup.PopupName);
        });
    }

    [Template(PopupName)]
    static Node Build() => new FreeCoinPopup().Layout();

    Node Layout() => Dimmed(new Dialog("Free Coins", Guarded(() => Close()))
    {
        new Halo(220) { new Image(Sprites.CoinPiles[1]).Sized(210), Particles.Twinkle(280, 220) },
        Texts.Body($"Watch a short video and get\n<sprite=2> <color=#ffe720>{AdRewardPopup.Coins}</color> coins.", 34),
        Buttons.Secondary("Watch", OnClickGet).WithVideo(),
    });
}
