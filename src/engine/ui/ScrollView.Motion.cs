/*
 * Turns drags, wheel notches and leftover speed into changes of Offset. Drag and EndDrag follow
 * the pointer, TurnWheel only sets how far is left to go, and Glide, run every frame, applies
 * spring, speed and wheel together. They share velocity and wheelDistance, both in the local units
 * of Offset. While IsDragging is set Glide does nothing, so it does not work against the hand.
 */
namespace Lumivale.Engine;

public partial class ScrollView
{
    const float DragThresholdWorld = 12 / Camera.PixelsPerUnit;
    const float WheelNotchWorld = 110 / Camera.PixelsPerUnit;
    const float StretchBeyondEnds = 0.35f;
    const float RestingDistance = 0.1f;

    // Rates of exponential decay, per second.
    const float GlideFriction = 2.5f;
    const float OvershootFriction = 30;
    const float SpringRate = 14;
    const float WheelRate = 22;
    const float VelocitySmoothing = 25;

    float velocity;
    float wheelDistance;
    float offsetAtPress;

    public event Action<PointerEvent>? DragBegan;

    public event Action<PointerEvent>? DragEnded;

    public bool IsDragging { get; private set; }

    public bool TakesDrag(Vector2 travel)
    {
        (float along, float across) = IsVertical ? (travel.Y, travel.X) : (travel.X, travel.Y);
        bool canMove = MaxOffset > 0 || !KeepsInBounds;
        return IsDragging || (canMove && Math.Abs(along) > Math.Max(DragThresholdWorld, Math.Abs(across)));
    }

    protected override void OnActiveChanged(bool isActive) => velocity = wheelDistance = 0;

    /// <summary>
    /// The share of a remaining distance to cover in this time, alike at any frame rate: at rate
    /// 14, two frames of 0.05 s leave 0.5 * 0.5 = 0.25, as one of 0.1 s does.
    /// </summary>
    static float ShareOf(float rate, float seconds) => 1 - MathF.Exp(-rate * seconds);

    float BeyondEnds(float offset) => KeepsInBounds ? offset - Math.Clamp(offset, 0, MaxOffset) : 0;

    void Drag(PointerEvent e)
    {
        if (!TakesDrag(e.Travel))
            return;
        if (!IsDragging)
        {
            IsDragging = true;
            // Undoes the stretch, so that content caught in mid-spring keeps its place: -35
            // becomes -100, which the damping below turns back into -35.
            offsetAtPress = Offset + BeyondEnds(Offset) * (1 / StretchBeyondEnds - 1);
            velocity = wheelDistance = 0;
            Log.Raise(DragBegan, e);
        }

        float before = Offset;
        float wanted = offsetAtPress + Along(ToLocal(e.World) - ToLocal(e.World - e.Travel));
        Offset = wanted - BeyondEnds(wanted) * (1 - StretchBeyondEnds);
        if (Time.RealDelta is > 0 and float seconds)
            velocity = float.Lerp(velocity, (Offset - before) / seconds, ShareOf(VelocitySmoothing, seconds));
    }

    void EndDrag(PointerEvent e)
    {
        if (!IsDragging)
            return;
        IsDragging = false;
        if (!HasInertia || e.IsCancelled)
            velocity = 0;
        Log.Raise(DragEnded, e);
    }

    void TurnWheel(float notches)
    {
        if (!KeepsInBounds || IsDragging)
            return;
        float notch = Vector2.Distance(ToLocal(Vector2.Zero), ToLocal(new Vector2(0, WheelNotchWorld)));
        velocity = 0;
        // Limits the target rather than the step, so notches add up but cannot pass an end: at
        // offset 90 of at most 100, a turn of 50 leaves 10 to go.
        wheelDistance = Math.Clamp(Offset + wheelDistance - notches * notch, 0, MaxOffset) - Offset;
    }

    void Glide(float seconds)
    {
        if (IsDragging)
            return;

        // A touch catches the content, whether it lands on a child or on the view.
        if (Input.PointerWentDown && Input.IsPointerHeld && Bounds.Contains(Input.PointerWorld))
            velocity = 0;

        float beyond = BeyondEnds(Offset);
        // Past an end the speed dies twelve times as fast, so that the spring soon wins.
        velocity -= velocity * ShareOf(beyond == 0 ? GlideFriction : OvershootFriction, seconds);
        if (Math.Abs(velocity * seconds) < RestingDistance)
            velocity = 0;

        float wheelStep = StepOf(wheelDistance, WheelRate);
        wheelDistance -= wheelStep;
        Offset = Offset - StepOf(beyond, SpringRate) + velocity * seconds + wheelStep;

        // Takes the last bit whole, since an exponential approach alone would not arrive.
        float StepOf(float distance, float rate) =>
            Math.Abs(distance) < RestingDistance ? distance : distance * ShareOf(rate, seconds);
    }
}
