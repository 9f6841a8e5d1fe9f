/// <summary>The springy shrink of something pressed.</summary>
static class PressScale
{
    public const float Factor = 0.94f;
    public const float DefaultSeconds = 1.3f;

    const float Amplitude = 1.2f;
    const float Period = 0.15f;

    /// <summary>
    /// The elastic ease overshoots its target before settling, so the scale briefly passes the
    /// value asked for.
    /// </summary>
    public static Tween To(Node node, Vector2 scale, float seconds) =>
        node.ScaleTo(scale, seconds).WithEase(Ease.OutElastic, Amplitude, Period);
}
