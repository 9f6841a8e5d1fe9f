namespace Lumivale.Engine;

/// <summary>
/// Tweens that knock a value away and let it swing back to where it was. <c>vibrato</c> is the swings a second (there
/// are at least two: out and back); <c>elasticity</c>, 0 to 1, is how far they go to the other side.
/// </summary>
public static class PunchTweens
{
    const int DefaultVibrato = 10;

    public static Tween PunchScale(
        this Node node, float amount, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
        node.PunchScale(new Vector2(amount), seconds, vibrato, elasticity);

    public static Tween PunchScale(
        this Node node, Vector2 amount, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
        Punch(node, seconds, vibrato, elasticity, () =>
        {
            Vector2 rest = node.LocalScale;
            return swing => node.LocalScale = rest + amount * swing;
        });

    public static Tween PunchPosition(
        this Node node, Vector2 localOffset, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
        Punch(node, seconds, vibrato, elasticity, () =>
        {
            Vector3 rest = node.LocalPosition;
            return swing => node.LocalPosition = rest + new Vector3(localOffset * swing, 0);
        });

    public static Tween PunchRotation(
        this Node node, float degrees, float seconds, int vibrato = DefaultVibrato, float elasticity = 1) =>
        Punch(node, seconds, vibrato, elasticity, () =>
        {
            float rest = node.Rotation;
            return swing => node.Rotation = rest + degrees * swing;
        });

    static Tween Punch(Node node, float seconds, int vibrato, float elasticity, Func<Action<float>> begin)
    {
        int swings = Math.Max(2, (int)(vibrato * seconds));
        float rebound = Math.Clamp(elasticity, 0, 1);
        return new ValueTween(node, seconds, () =>
        {
            Action<float> show = begin();
            return progress => show(SwingAt(Math.Clamp(progress, 0, 1), swings, rebound));
        }).WithEase(Ease.Linear);
    }

    // The knock is quick and each later swing slower and smaller: swing n, from 1, takes n parts of the time.
    static float SwingAt(float progress, int swings, float rebound)
    {
        float parts = progress * swings * (swings + 1) / 2;
        int swing = 1;
        while (swing < swings && parts > swing)
            parts -= swing++;

        return float.Lerp(Peak(swing - 1), Peak(swing), Easing.Evaluate(Ease.OutQuad, parts / swing));

        float Peak(int n) => n == 0 || n == swings ? 0 : (1 - (n - 1f) / swings) * (n % 2 == 1 ? 1 : -rebound);
    }
}
