/// <summary>Brings a prize wheel to life: its lamps blink in turn and its pointer flicks as the slices pass.</summary>
public sealed class WheelLights(PrizeWheel wheel, int slices, float firstBorderDegrees) : Component
{
    public const float LAMP_BLINK_INTERVAL = 0.2f;

    const float FlickDegrees = 16;
    const float SettleDegreesPerSecond = 130;

    float lastLampUpdate;
    int blinkCount;
    int bordersPassed;

    protected override void Update()
    {
        // Counts the borders turned past. With 12 slices and a first border at 15, a rotation of
        // 20 gives 0 and 50 gives 1. Flooring makes 10 give -1, where a plain cast would give 0
        // and miss the border at 15.
        int borders = (int)MathF.Floor((wheel.Disc.Rotation - firstBorderDegrees) * slices / 360);
        // A changed count, in either direction, throws the pointer to 16 degrees; it then falls
        // back to 0 in about an eighth of a second.
        wheel.Pointer.Rotation = borders != bordersPassed
            ? FlickDegrees
            : MathF.Max(wheel.Pointer.Rotation - SettleDegreesPerSecond * Time.Delta, 0);
        bordersPassed = borders;

        if (Time.Now - lastLampUpdate <= LAMP_BLINK_INTERVAL)
            return;

        lastLampUpdate = Time.Now;
        for (int i = 0; i < wheel.Lamps.Count; i++)
            wheel.Lamps[i].Sprite = (i + blinkCount) % 2 == 0 ? Sprites.LampDark : Sprites.LampLit;
        blinkCount++;
    }
}
