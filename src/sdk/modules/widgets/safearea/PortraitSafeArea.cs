namespace CorlaModule.Utility;

/// <summary>Narrows the safe area of a wide screen, from both sides, to the widest shape that is allowed.</summary>
public class PortraitSafeArea : AbstractSafeAreaExtension
{
    int previousWidth;
    int previousHeight;

    public float maxScreenWidth { get; set; } = 3;

    public float maxScreenHeight { get; set; } = 4;

    public override bool NeedUpdate()
    {
        bool hasChanged = Screen.Width != previousWidth || Screen.Height != previousHeight;
        previousWidth = Screen.Width;
        previousHeight = Screen.Height;
        return hasChanged;
    }

    public override void ChangeSafeAreaInRatio(ref Rect rect)
    {
        float aspect = (float)Screen.Width / Screen.Height;
        float excess = Math.Max(aspect - maxScreenWidth / maxScreenHeight, 0) / aspect;
        var side = new Vector2(excess / 2, 0);
        rect = new Rect(rect.Min + side, rect.Max - side);
    }
}
