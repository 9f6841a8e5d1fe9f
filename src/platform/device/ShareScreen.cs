namespace Lumivale.StandIns;

/// <summary>The share sheet: it shows the text and copies it. Its result is whether the player cancelled.</summary>
public sealed class ShareScreen(string title, string message) : SystemScreen<bool>("Share", coversGame: true)
{
    const float MaxMessageHeight = 520;

    /// <summary>Where the picture that goes with the text was saved, if there is one.</summary>
    public string? ImagePath { get; init; }

    protected override void OnEscape() => Finish(true);

    protected override Node Build() => new PlainCard
    {
        PlainParts.Emblem(PlainIcons.Share, PlainTheme.Accent),
        PlainText.Title(title).Verbatim(),
        PlainParts.Scroll(
            PlainParts.Well().With(PlainText.Body(message, PlainParts.WellContentWidth, TextAlign.Left).Verbatim()),
            MaxMessageHeight),
        PlainText.Caption(ImagePath is null ? "Copy it, then paste it wherever you like." : $"Picture: {ImagePath}")
            .Verbatim(),
        new Row(PlainTheme.Gap)
        {
            PlainButtons.Secondary("Cancel", () => Finish(true), PlainButtons.HalfWidth),
            PlainButtons.Primary("Copy", Copy, PlainButtons.HalfWidth),
        },
    };

    void Copy()
    {
        Application.Clipboard = message;
        Finish(false);
    }
}
