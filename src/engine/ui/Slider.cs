namespace Lumivale.Engine;

/// <summary>A knob on a track that picks a number. Its parts can be given other colours and sprites.</summary>
public class Slider : Node, IDragTaker
{
    const float TrackHeight = 12;
    const float KnobSize = 40;

    public Slider(float min = 0, float max = 1, float value = 0)
    {
        Min = min;
        Max = max;
        Size = new Vector2(320, 64);
        PointerRole = PointerRole.Control;
        Add(Track.Named(nameof(Track)).Anchored(Anchor.Left, Anchor.Right).Sized(-KnobSize, TrackHeight));
        Track.Add(Filling.Named(nameof(Filling)).Stretched());
        Track.Add(Knob.Named(nameof(Knob)).Sized(KnobSize));
        Value = value;
        PointerDrag += Follow;
        PointerDown += Follow;
    }

    public event Action<float>? Changed;

    public Image Track { get; } = new(Shapes.RoundedRect(TrackHeight)) { Color = Color.Grey.WithAlpha(0.5f) };

    public Image Filling { get; } = new(Shapes.RoundedRect(TrackHeight)) { Color = Color.Hex("#4a8df8") };

    public Image Knob { get; } = new(Shapes.Circle);

    public float Min { get; private set; }

    public float Max { get; private set; }

    /// <summary>The distance between the values that can be picked; 0 for any value.</summary>
    public float Step { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Kept within the range. Any change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get;
        set
        {
            float before = field;
            float stepped = Step > 0 ? Min + MathF.Round((value - Min) / Step) * Step : value;
            field = float.IsNaN(stepped) ? Min : Math.Clamp(stepped, Min, Math.Max(Min, Max));
            Filling.Fill = Max > Min ? (field - Min) / (Max - Min) : 0;
            Knob.Anchored(new Vector2(Filling.Fill, 0.5f));
            if (field != before)
                Log.Raise(Changed, field);
        }
    }

    public void SetRange(float min, float max)
    {
        Min = min;
        Max = max;
        Value = Value;
    }

    // A scroll view around the slider must not take the knob out of the player's hand.
    public bool TakesDrag(Vector2 travel) => Interactable;

    void Follow(PointerEvent e)
    {
        if (Interactable)
            Value = float.Lerp(Min, Max, (Track.ToLocal(e.World).X - Track.Rect.Min.X) / Track.Rect.Width);
    }
}
