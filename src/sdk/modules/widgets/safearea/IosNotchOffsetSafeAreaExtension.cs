namespace CorlaModule.Utility;

/// <summary>On an iPhone with a notch, moves the top and the bottom edge up by shares of the screen's height.</summary>
public class IosNotchOffsetSafeAreaExtension : AbstractSafeAreaExtension
{
    public float topRatioOffset { get; set; }

    public float bottomRatioOffset { get; set; }

    /// <summary>In the editor, pretends to be such a phone.</summary>
    public bool fakeDevice { get; set; }

    public override bool NeedUpdate() => false;

    public override void ChangeSafeAreaInRatio(ref Rect rect)
    {
        bool hasNotch = Application.Platform == RuntimePlatform.IPhonePlayer && Screen.SafeArea.Size != Screen.Size;
        if (hasNotch || (fakeDevice && Application.IsEditor))
            rect = new Rect(rect.Min + new Vector2(0, bottomRatioOffset), rect.Max + new Vector2(0, topRatioOffset));
    }
}
