/*
 * Builds a card with one button for each entry of TestIdentity.All and finishes with the identity
 * whose button is pressed. The Cancel link and Escape both finish with null. The screen only
 * reports the choice: the network check and the storing of the user happen afterwards, in the
 * callbacks that FB and GoogleSignIn pass to Show.
 */
using System.Linq;

namespace Lumivale.StandIns;

/// <summary>A social network's sign-in. Its result is the identity chosen, or null when the player backs out.</summary>
public sealed class AccountChooserScreen(string network)
    : SystemScreen<TestIdentity?>("AccountChooser", coversGame: true)
{
    const float RowHeight = 112;
    const float AvatarSize = 72;
    /// <summary>
    /// One of the three gaps separates avatar and text in the row; the other two remain as slack
    /// within ContentWidth.
    /// </summary>
    const float TextWidth = PlainTheme.ContentWidth - AvatarSize - 3 * PlainTheme.Gap;

    static readonly Color[] AvatarColors = [PlainTheme.Accent, PlainTheme.Success, PlainTheme.Danger];

    protected override void OnEscape() => Finish(null);

    protected override Node Build() => new PlainCard
    {
        PlainParts.Emblem(PlainIcons.Person, PlainTheme.Accent),
        PlainText.Title($"Sign in with {network}"),
        PlainText.Body($"Choose an account for {Application.ProductName}."),
        PlainParts.Tag("Test sign-in: no real account is used", PlainTheme.Caution),
        new Column(PlainTheme.Gap / 2).With(TestIdentity.All.Select(BuildRow)),
        PlainButtons.Link("Cancel", () => Finish(null)),
    };

    /// <summary>
    /// Select supplies the zero-based index, which wraps around the colours: with three of them,
    /// index 3 would get Accent again. The avatar shows the name's first character, so a name must
    /// not be empty.
    /// </summary>
    Node BuildRow(TestIdentity identity, int index) =>
        new Button(() => Finish(identity)) { Name = identity.Name, PressedScale = 0.97f }
            .Sized(PlainTheme.ContentWidth, RowHeight)
            .With(
                PlainParts.Backing(PlainTheme.Well),
                new Row(PlainTheme.Gap)
                {
                    new Image(Shapes.Circle).Sized(AvatarSize).Tinted(AvatarColors[index % AvatarColors.Length]).With(
                        new Label(identity.Name[..1], 34) { Weight = FontWeight.Black, Color = Color.White }),
                    new Column
                    {
                        PlainText.Heading(identity.Name, TextWidth),
                        PlainText.Caption(identity.Email, TextWidth, TextAlign.Left),
                    },
                });
}
