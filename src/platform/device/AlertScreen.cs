using System.Linq;

namespace Lumivale.StandIns;

/// <summary>The device's alert. Its result is the text of the button pressed, or null for the back key.</summary>
public sealed class AlertScreen(string title, string message, string positiveButton) : SystemScreen<string?>("Alert")
{
    const float MaxMessageHeight = 640;

    public string Title => title;

    public string Message => message;

    public string NegativeButton { get; init; } = "";

    public IReadOnlyList<string> LinkTexts { get; init; } = [];

    /// <summary>Where each of <see cref="LinkTexts"/> leads. Following a link leaves the alert open.</summary>
    public IReadOnlyList<string> Urls { get; init; } = [];

    /// <summary>Shows the alert, and tells a listener of the plug-in how it ended.</summary>
    internal void ShowFor(INativeInterfaceListener? listener)
    {
        Show(Report, DeviceScript.AlertButtons);

        void Report(string? button)
        {
            if (button is null)
                listener?.alertButtonCanceled();
            else
                listener?.alertButtonClicked(button);
        }
    }

    protected override void OnEscape() => Finish(null);

    protected override Node Build() => new PlainCard
    {
        PlainText.Title(title).Verbatim(),
        PlainParts.Scroll(PlainText.Body(message).Verbatim(), MaxMessageHeight),
        new Column { Active = LinkTexts.Count > 0 }.With(
            LinkTexts.Zip(Urls, (text, url) => PlainButtons.Link(text, () => DeviceSystem.OpenLink(url)))),
        BuildButtons(),
    };

    Node BuildButtons() => string.IsNullOrEmpty(NegativeButton)
        ? PlainButtons.Primary(positiveButton, () => Finish(positiveButton))
        : new Row(PlainTheme.Gap)
        {
            PlainButtons.Secondary(NegativeButton, () => Finish(NegativeButton), PlainButtons.HalfWidth),
            PlainButtons.Primary(positiveButton, () => Finish(positiveButton), PlainButtons.HalfWidth),
        };
}
