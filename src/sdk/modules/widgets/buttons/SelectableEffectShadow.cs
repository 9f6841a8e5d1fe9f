/*
 * Gathers the shadows and label outlines under the target graphic once, at creation, each as an
 * Effect with its rest distance and a way to show a new one. Pointer events set two flags through
 * React, which starts Sink or Rise for each effect. Both recheck IsPushed every frame under
 * opposite conditions, so when it flips one routine ends and the other can move the effect.
 */
namespace CorlaModule.Utility;

/// <summary>Flattens the shadows and outlines of its <see cref="Selectable"/> while that is held down.</summary>
public class SelectableEffectShadow : Component
{
    readonly List<Effect> shadows = [];
    readonly HashSet<Effect> upTweens = [];
    readonly HashSet<Effect> downTweens = [];
    bool hovered;
    bool pressed;

    Selectable SelectableTarget =>
        Node as Selectable ?? throw new InvalidOperationException($"{Name} is not a {nameof(Selectable)}.");

    bool IsPushed => hovered && pressed;

    protected override void OnCreate()
    {
        foreach (Graphic graphic in SelectableTarget.TargetGraphic.GetAllInChildren<Graphic>(includeInactive: true))
        {
            if (graphic.Shadow is { } shadow)
                shadows.Add(new Effect(shadow.Offset, offset => graphic.Shadow = shadow with { Offset = offset }));
            // The width fills both X and Y, so the loops below can treat an outline like a
            // shadow's offset.
            if (graphic is Label { Outline: { } outline } label)
                shadows.Add(new Effect(new(outline.Width), to => label.Outline = outline with { Width = to.X }));
        }

        Node.PointerEnter += _ => React(ref hovered, isDown: true);
        Node.PointerExit += _ => React(ref hovered, isDown: false);
        Node.PointerDown += _ => React(ref pressed, isDown: true);
        Node.PointerUp += _ => React(ref pressed, isDown: false);
    }

    protected override void OnEnable()
    {
        // A stopped routine never reaches its Remove, so the sets are emptied too; a leftover
        // entry would block that effect's next tween.
        StopAllRoutines();
        upTweens.Clear();
        downTweens.Clear();
        foreach (Effect shadow in shadows)
            shadow.Offset = shadow.BaseDistance;
    }

    void React(ref bool flag, bool isDown)
    {
        flag = isDown;
        foreach (Effect shadow in shadows)
        {
            // Add returns false while a routine of that direction is still listed. Hovering
            // without a press starts Sink too, but it ends without moving anything.
            if (IsActive && (isDown ? downTweens : upTweens).Add(shadow))
                StartRoutine(isDown ? Sink(shadow) : Rise(shadow));
        }
    }

    IEnumerator Sink(Effect shadow)
    {
        float seconds = shadow.Height * SelectableTarget.Colors.FadeSeconds;
        float time = 0;
        while (IsPushed && (shadow.Offset.X > 0 || shadow.Offset.Y > 0))
        {
            time += Time.Delta;
            // Once the fade time is up the factor is exactly 0, which ends the loop; a zero fade
            // never divides.
            shadow.Offset = shadow.BaseDistance * (time < seconds ? 1 - time / seconds : 0);
            yield return null;
        }

        downTweens.Remove(shadow);
    }

    IEnumerator Rise(Effect shadow)
    {
        float seconds = (1 - shadow.Height) * SelectableTarget.Colors.FadeSeconds;
        float time = 0;
        while (!IsPushed && (shadow.Offset.X < shadow.BaseDistance.X || shadow.Offset.Y < shadow.BaseDistance.Y))
        {
            time += Time.Delta;
            shadow.Offset = shadow.BaseDistance * (time < seconds ? time / seconds : 1);
            yield return null;
        }

        upTweens.Remove(shadow);
    }

    sealed class Effect(Vector2 baseDistance, Action<Vector2> show)
    {
        public Vector2 BaseDistance { get; } = baseDistance;

        /// <summary>
        /// The initializer fills the backing field directly, so only later assignments call show.
        /// </summary>
        public Vector2 Offset
        {
            get;
            set => show(field = value);
        } = baseDistance;

        /// <summary>From 0 when flat to 1 at rest.</summary>
        public float Height => Offset.Length() / BaseDistance.Length();
    }
}
