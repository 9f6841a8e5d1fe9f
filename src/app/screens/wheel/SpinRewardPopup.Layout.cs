public sealed partial class SpinRewardPopup
{
    /// <summary>
    /// Must stay 360 divided by the number of slots, now six, since Spin works out the resting
    /// angle from it.
    /// </summary>
    const float SlotDegrees = 60;
    const int SortingOrder = 100;

    static readonly Vector2 WheelPlace = new(0, 50);

    readonly Scrim scrim = new();
    /// <summary>
    /// Open has this set the wheel's scale before reading it as the size to grow back to.
    /// </summary>
    readonly SpriteScaler scaler = new(Vector2.One);
    readonly Label watchVideoText = Texts.Body("Watch a video to spin the wheel");
    readonly ButtonTransition GetButton;
    readonly SlabButton closeButton;

    /// <summary>Everything but the wheel. It fades in as the wheel arrives.</summary>
    readonly Node CV;

    public SpinRewardPopup()
    {
        CV = new Node("Controls")
        {
            new Halo(380).At(WheelPlace.X, WheelPlace.Y),
            new Ribbon("Bonus Spin!", 480).At(0, 430),
            (closeButton = Buttons.Close(OnClickClose).At(288, 430)),
            (GetButton = new ButtonTransition("SPIN", ButtonStyle.Primary, OnClickGet).At(0, -330)),
            watchVideoText.At(0, -420),
        };
        new Canvas(nameof(SpinRewardPopup), SortingLayers.Booster, SortingOrder)
        {
            this,
            scrim,
            CV,
            spriteRoot.With(scaler),
        }.Hidden();
    }

    public PrizeWheel spriteRoot { get; } = BuildWheel();

    /// <summary>
    /// Static because WheelButton builds a second wheel with it, which flies to the button while
    /// this popup keeps its own.
    /// </summary>
    public static PrizeWheel BuildWheel()
    {
        // The first slot's middle sits half a slot, 30 degrees, from zero, which matches the (slot
        // + 0.5) in Spin. The borders therefore fall on 0, 60, 120 and so on, and the lights are
        // given a first border of 0.
        var wheel = new PrizeWheel(Slots.Length, lamps: 16, firstSliceDegrees: SlotDegrees / 2);
        // The odd slots, drawn at 0.8, are the coin prizes.
        for (int slot = 0; slot < Slots.Length; slot++)
            wheel.AddPrize(slot, Slots[slot].IconSprite, $"{Slots[slot].count}").Scaled(slot % 2 == 0 ? 1 : 0.8f);
        return wheel.With(new WheelLights(wheel, Slots.Length, firstBorderDegrees: 0));
    }
}
