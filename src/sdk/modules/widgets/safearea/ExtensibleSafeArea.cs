namespace CorlaModule.Utility;

/// <summary>Anchors its node, inside a parent that fills the screen, to what no notch or system bar covers.</summary>
public class ExtensibleSafeArea : Component
{
    const float FakeNotchShare = 0.05f;

    readonly List<AbstractSafeAreaExtension> extensions = [];

    /// <summary>In the editor, pretends that there is a notch at the top and at the bottom.</summary>
    public bool fakeNotch { get; set; }

    protected override void OnStart()
    {
        foreach (Component component in Node.Components)
        {
            if (component is AbstractSafeAreaExtension extension)
                extensions.Add(extension);
        }

        UpdateAnchors();
    }

    protected override void Update()
    {
        if (extensions.Exists(static extension => extension.NeedUpdate()))
            UpdateAnchors();
    }

    void UpdateAnchors()
    {
        Rect area = Screen.SafeArea;
        if (fakeNotch && Application.IsEditor)
        {
            var notch = new Vector2(0, Screen.Height * FakeNotchShare);
            area = new Rect(area.Min + notch, area.Max - notch);
        }

        foreach (AbstractSafeAreaExtension extension in extensions)
            extension.ChangeSafeAreaInPixel(ref area);
        area = new Rect(area.Min / Screen.Size, area.Max / Screen.Size);
        foreach (AbstractSafeAreaExtension extension in extensions)
            extension.ChangeSafeAreaInRatio(ref area);
        Node.Anchored(area.Min, area.Max);
    }
}
