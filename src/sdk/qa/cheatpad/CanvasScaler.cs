namespace CorlaModule.CheatPad;

/// <summary>Makes a canvas fill the window, at the scale at which its reference resolution just fits.</summary>
sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = Screen.Reference;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        float pixelsPerUnit = Math.Min(Screen.Width / ReferenceResolution.X, Screen.Height / ReferenceResolution.Y);
        Node.Scale = pixelsPerUnit / Screen.Scale;
        Node.Size = Screen.Size / pixelsPerUnit;
    }
}
