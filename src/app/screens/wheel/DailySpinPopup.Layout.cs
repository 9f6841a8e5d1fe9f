public sealed partial class DailySpinPopup
{
    readonly PrizeWheel wheel = new(rewards.Count, lamps: 18);
    readonly Pill spinCountRoot = new(Icons.Wheel, "");
    readonly Label timerText = Texts.Body("", 27);
    /// <summary>
    /// This and dimdButton share one place in the dialog: OnSpinCountChanged shows the first while
    /// spins are held and the second, with the timer, when none are.
    /// </summary>
    readonly SlabButton GetButton;
    readonly SlabButton dimdButton;
    /// <summary>
    /// Kept from the dialog so that InteractButtons can lock it along with the other two buttons.
    /// </summary>
    readonly SlabButton closeButton;

    DailySpinPopup()
    {
        for (int slice = 0; slice < rewards.Count; slice++)
            wheel.AddPrize(slice, PlayItemManager.GetItemIcon(rewards[slice].type), $"{rewards[slice].count}");
        // Slice 0 is centred on the zero position, so the first border lies half a slice away: 12
        // slices of 30 degrees put it at 15.
        wheel.Add(new WheelLights(wheel, rewards.Count, firstBorderDegrees: SliceDegrees / 2));
        timerText.Add(new Countdown(
            () => RemainTimeToNextDailyReward, timeLeft => $"Next spin available in <color=yellow>{timeLeft}</color>"));

        var dialog = new Dialog("Lucky Spin", OnClickClose)
        {
            new Node { wheel.At(0, -14) }.Sized(Dialog.ContentWidth, 570),
            spinCountRoot,
            (GetButton = Buttons.Primary("SPIN", OnClickGet)),
            (dimdButton = Buttons.Primary($"{SpinsPerPurchase} SPINS", OnClickBuySpin).WithPrice(SPIN_COST)),
            timerText,
        };
        closeButton = dialog.CloseButton;

        // Hung from the top, so that the wheel stays put when the countdown comes and goes.
        Dimmed(dialog.Pivoted(Anchor.Top).At(0, 490), new CoinOverlay(hasStoreButton: false).Node);
    }

    [Template(nameof(DailySpinPopup))]
    static Node Build() => new DailySpinPopup().Node;
}
