/*
 * Shows a prize and credits it once, either at the claim or as soon as the doubling video has been
 * watched. Offer sets the callback and the credit state on the popup before pushing it, because
 * the push parameter does not carry them; OnWillEnter then fills in the rest. The two buttons lead
 * to DoublePrize and CoClaim, which both go through CreditOnce. Its isCredited flag keeps a
 * doubled prize from being credited again at the claim.
 */
using CorlaPlatform.Store;
using VQUtil;

/// <summary>Shows what a wheel has drawn, may offer to double it for a video, and hands it over.</summary>
public sealed partial class RewardPopup : PopupBase
{
    const float ClaimDelaySeconds = 2;
    const float FadeSeconds = 0.5f;
    const float TypingSeconds = 0.5f;

    ITEM_TYPE itemType;
    int itemCount;
    string placement = "";
    Action? onCredited;
    /// <summary>
    /// True once the prize is in the wallet; CreditOnce does nothing from then on.
    /// </summary>
    bool isCredited;

    /// <param name="placement">Names the video that doubles the prize.</param>
    /// <param name="onCredited">
    /// Runs as the prize is credited, before the wallet is stored; null for a prize that <see cref="Credit"/> has
    /// credited already.
    /// </param>
    public static void Offer(RewardData prize, bool canDouble, string placement, Action? onCredited, Action onClosed)
    {
        RewardPopup popup = SimplePopupManager.Get<RewardPopup>(nameof(RewardPopup));
        popup.onCredited = onCredited;
        // With this set, CreditOnce is skipped, and DoublePrize adds the second helping by itself.
        popup.isCredited = onCredited == null;
        SimplePopupManager.PushPopup(
            nameof(RewardPopup), (prize.type, prize.count, canDouble, placement), _ => onClosed());
    }

    public override void OnWillEnter(object? param)
    {
        (ITEM_TYPE type, int count, bool canDouble, placement) = ((ITEM_TYPE, int, bool, string))param!;
        // A claim leaves both buttons disabled, so a popup that is shown again has to enable them
        // here.
        claimButton.Interactable = doubleButton.Interactable = true;
        Setup(type, count);
        HideDoubleItButton(!canDouble);
        confetti.Play();

        // A delayed scale from an earlier showing may still be waiting, and would override the
        // scale set below.
        claimButton.KillTweens();
        claimButton.Scale = canDouble ? 0 : 1;
        if (canDouble)
            claimButton.ScaleTo(1, 0.25f).WithEase(Ease.OutBack).WithDelay(ClaimDelaySeconds);
    }

    /// <summary>
    /// This claims even while the claim button is still scaled to zero, since the claim checks
    /// Interactable and not the scale.
    /// </summary>
    public override void OnClickEscape() => OnClickClaimButton();

    /// <summary>Puts a prize in the wallet and stores it, without showing it.</summary>
    public static void Credit(RewardData prize)
    {
        if (prize.type == ITEM_TYPE.COIN)
            StorePopup.GainCoin(prize.count, "SPIN");
        else
            PlayItemManager.Instance.GetItemButton(prize.type)!.Credit(prize.count);
        Prefs.Save();
    }

    public void OnClickDouble()
    {
        // The tests stop at the first that fails. The approval is kept as video, because Play
        // below needs it.
        if (!doubleButton.Interactable || !AcceptClick()
            || AdManager.Approve(Press.Current, placement) is not { } video || !RewardVideo.CheckReady(placement))
            return;

        // Stays off while the video runs, so a second tap cannot start another. Only a failure
        // turns it on again; success hides the button.
        doubleButton.Interactable = false;
        RewardVideo.Play(video, this, DoublePrize, onFailure: () => doubleButton.Interactable = true);
    }

    public void OnClickClaimButton()
    {
        if (!claimButton.Interactable || !AcceptClick())
            return;

        // Both go off, so that neither a second claim nor a doubling can start while the routine
        // runs.
        claimButton.Interactable = doubleButton.Interactable = false;
        StartRoutine(CoClaim());
    }

    static string AmountText(int count) => $"+ {count}";

    void Setup(ITEM_TYPE type, int count)
    {
        (itemType, itemCount) = (type, count);
        // The typing sequence of DoublePrize carries this id; left running, it would write an old
        // amount over the new text.
        Tween.KillById(resultText.Id);
        resultText.Text = AmountText(count);
        // Coin pictures go by exact counts, not by the ranges of RewardData.IconSprite: 30 coins
        // show image_coin_03, but 31 show image_coin_01.
        resultIcon.Sprite = type != ITEM_TYPE.COIN
            ? PlayItemManager.GetItemIcon(type)
            : SpriteCollection.GetSprite(count switch
            {
                40 => "image_coin_04",
                30 => "image_coin_03",
                24 => "image_coin_02",
                _ => "image_coin_01",
            });
    }

    void HideDoubleItButton(bool isHidden)
    {
        doubleButton.Active = !isHidden;
        claimButton.Style = isHidden ? ButtonStyle.Primary : ButtonStyle.Secondary;
    }

    // The video has been watched, so the prize is handed over now, whatever becomes of the popup.
    void DoublePrize()
    {
        const string Blank = "    ";
        HideDoubleItButton(true);
        // Both ways end at twice the prize. For 30 coins credited earlier, 30 more are added here
        // and CreditOnce does nothing; for 30 not yet credited, CreditOnce adds the doubled 60.
        // The count must therefore double between the two calls.
        if (isCredited)
            Credit(new RewardData(itemType, itemCount));
        itemCount *= 2;
        CreditOnce();
        new Sequence()
            .AppendInterval(1)
            .Append(TypeOver(resultText.Text, Blank))
            .Append(TypeOver(Blank, AmountText(itemCount)))
            .AppendCallback(confetti.Play)
            .WithId(resultText.Id);
    }

    /// <summary>
    /// Replaces the text from the left as progress runs from 0 to 1. Halfway from "+ 30" to four
    /// blanks, two blanks are followed by the old "30". Each text is cut by its own length, so they
    /// may differ in length, and at 1 only the new one is left.
    /// </summary>
    Tween TypeOver(string from, string to) => Tween.Number(0, 1, TypingSeconds, progress =>
        resultText.Text = to[..(int)(to.Length * progress)] + from[(int)(from.Length * progress)..]);

    void CreditOnce()
    {
        if (isCredited)
            return;

        // Called before Credit, whose save then also writes what the callback has put in the
        // settings.
        onCredited?.Invoke();
        onCredited = null;
        isCredited = true;
        Credit(new RewardData(itemType, itemCount));
    }

    IEnumerator CoClaim()
    {
        CreditOnce();
        Tween? coinFlight = null;
        if (itemType == ITEM_TYPE.COIN)
            coinFlight = coinOverlay.FlyCoins(itemCount, resultIcon.Position, 0.5f);
        else
            ShowItems();

        using (Hold())
        {
            // Coins are waited for. For an item this is null, and its icon flies on while the
            // popup fades.
            yield return coinFlight;
            yield return Node.Fade(0, FadeSeconds);
        }
        Close();
    }

    // Granted before the flight, which outlasts the popup and may outlast the application.
    void ShowItems()
    {
        PlayItemManager.Instance.GetItemButton(itemType)!.UpdateButton();
        Vector3 start = resultIcon.Position;
        Vector3 end = PlayItemManager.Instance.GetItemButton(itemType)!.Node.Position;
        Node icon = PrizeFlight.PopUp(resultIcon.Sprite, itemCount, start);
        // The flight waits until the icon has popped up. The bend is the midpoint moved two units
        // right: from (0, 0) to (4, -6) it is (4, -3).
        Tween.After(PrizeFlight.PopSeconds, () => PrizeFlight.Fly(icon, (start + end) / 2 + 2 * Vector3.UnitX, end));
    }
}
