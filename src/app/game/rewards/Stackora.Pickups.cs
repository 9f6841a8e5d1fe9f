// The coins and gift boxes that blocks carry.
public sealed partial class Stackora
{
    const string GiftBoxTemplate = "HappyBox";
    const int GiftBoxOrder = 5;
    const float SmallWheelScale = 0.2f;

    /// <summary>Credits one coin at once; the counters show it when its picture lands.</summary>
    public void GainCoinWithAnimation(Vector3 startPosition)
    {
        StorePopup.GainCoin(1, "PLAY");
        GainCoin.Create(startPosition, coinOverlay.GetCoinWorldPos()).OnComplete(() =>
        {
            CoinOverlay.UpdateCountTextAll();
            SimpleSound.Play("coin");
            coinOverlay.PlayCoinGetEffect();
        });
    }

    /// <summary>Opens the block's gift box, out of which the prize wheel comes.</summary>
    public void FireOnHitGiftBox(Block block)
    {
        GiftBox box = (GiftBox)SimplePool.GetItem(GiftBoxTemplate, spriteContainer, worldPositionStays: false)!;
        box.Sorted(SortingLayers.Booster, GiftBoxOrder).Faded(1);
        box.Position = board[block.x, block.y].Node.Position;
        box.Animator.Play("open");
        block.rewardLabel.Active = false;
        AnimateCount += 1;

        CancelOnErase(new Sequence())
            .AppendInterval(0.5f)
            .AppendCallback(() => SimpleSound.Play("switch"))
            .AppendInterval(0.7f)
            .AppendCallback(() =>
            {
                AnimateCount -= 1;
                HandOverWheel(box.Position);
            })
            .Append(box.FadeTo(0, 0.2f))
            .OnKill(() => SimplePool.Abandon(box));
    }

    /// <summary>For a tester's control: opens a gift box on the first block.</summary>
    public void GiftBoxOpenText()
    {
        if (blocks.Count > 0)
            FireOnHitGiftBox(blocks[0]);
    }

    [Template(GiftBoxTemplate)]
    static Node BuildGiftBox() => new GiftBox(GiftArt.Red, 130);

    void HandOverWheel(Vector3 position)
    {
        // It would open over the result.
        if (isGameOver)
            return;

        if (IsSpinPopupClosed)
            wheelButton.SetButtonTimer(position, SmallWheelScale);
        else
            wheelButton.OpenSpinPopup(position);
    }
}
