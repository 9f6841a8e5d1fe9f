using CorlaPlatform.Store;

/// <summary>
/// Hands over the coins of a video that has been watched. They are the player's as it opens, since the window may close
/// before the claim; every way of leaving it shows them flying to the counter.
/// </summary>
public abstract class CoinClaimPopup : PopupBase
{
    readonly CoinOverlay coinOverlay = new(hasStoreButton: false);
    readonly Image coinIcon = new Image().Sized(220);
    readonly Label nCoinText = Texts.Number("", 84).Tinted(Palette.Gold);
    readonly SlabButton getButton = Buttons.Primary("Get");

    int count;

    /// <summary>What the opener is told after the claim.</summary>
    protected virtual object? Result => null;

    public override void OnClickEscape() => OnClickGet();

    public void OnClickGet()
    {
        if (getButton.Interactable && AcceptClick())
            StartRoutine(CoClaim());
    }

    /// <param name="tag">Where the coins are booked as coming from.</param>
    protected void Present(int count, string? tag)
    {
        this.count = count;
        nCoinText.Text = $"+{count}";
        getButton.Interactable = true;
        coinOverlay.UpdateCountText();
        StorePopup.GainCoin(count, tag);
        SimpleSound.Play("giftbox_reward");
    }

    protected Node Layout(string title, Sprite coins)
    {
        coinIcon.Sprite = coins;
        getButton.Clicked += OnClickGet;
        return Dimmed(
            new Dialog(title) { new Halo(240) { coinIcon, Particles.Twinkle(300, 240) }, nCoinText, getButton },
            coinOverlay.Node);
    }

    IEnumerator CoClaim()
    {
        getButton.Interactable = false;
        yield return coinOverlay.FlyCoins(count, coinIcon.Position);
        Close(Result);
    }
}
