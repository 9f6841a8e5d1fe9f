/*
 * Shows, hides and spins the overlay. The static members share one instance, which Initialize
 * makes on first use, while ScreenMultiLock takes another from Create and drives it through the
 * internal members. Hiding only deactivates the node, so the same overlay is shown again later.
 */
namespace CorlaModule.Core;

/// <summary>The overlay behind the screen locks: it keeps the pointer and Escape from everything beneath it.</summary>
public sealed partial class IndicatorWithMessage : Component
{
    const string TemplateName = "IndicatorWithMessage";
    const float CurtainAlpha = 0.8f;
    const float SpinDegreesPerSecond = 300;

    static IndicatorWithMessage? instance;

    readonly Image curtain;
    readonly Label message;
    readonly Node indicator;
    readonly Node boxCollider;

    IndicatorWithMessage(Image curtain, Label message, Node indicator, Node boxCollider)
    {
        this.curtain = curtain;
        this.message = message;
        this.indicator = indicator;
        this.boxCollider = boxCollider;
    }

    public static string Text
    {
        // Even reading the text creates the overlay when there is none yet.
        get => Initialize().InternalText;
        set => Initialize().InternalText = value;
    }

    internal string InternalText
    {
        get => message.Text;
        set => message.Text = value;
    }

    public static void Show(bool enableCurtain, string message) => Initialize().ShowInternal(enableCurtain, message);

    public static void Hide() => Initialize().HideInternal();

    /// <summary>Makes a hidden overlay that lives for the rest of the process.</summary>
    internal static IndicatorWithMessage Create()
    {
        var node = Templates.Instantiate(TemplateName)!;
        // Callers hold on to the component, so its node has to outlive the scene in which it was
        // made.
        node.KeepAcrossScenes();
        return node.Get<IndicatorWithMessage>()!;
    }

    /// <summary>
    /// Without the curtain the overlay is still active, but it is transparent and has neither text
    /// nor spinner.
    /// </summary>
    internal void ShowInternal(bool enableCurtain, string showMessage)
    {
        Node.Active = true;
        boxCollider.Position = Camera.Main.Position;
        curtain.Color = Color.Black.WithAlpha(enableCurtain ? CurtainAlpha : 0);
        message.Text = enableCurtain ? showMessage : "";
        indicator.Active = enableCurtain;
    }

    internal void HideInternal() => Node.Active = false;

    /// <summary>
    /// At 300 degrees per second a full turn takes 1.2 seconds; the remainder keeps the angle from
    /// growing without limit.
    /// </summary>
    protected override void Update() =>
        indicator.Rotation = (indicator.Rotation - SpinDegreesPerSecond * Time.RealDelta) % 360;

    static IndicatorWithMessage Initialize() => instance ??= Create();
}
