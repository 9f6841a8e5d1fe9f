/*
 * Shows a card in place of a page the desktop lacks; DeviceSystem.OpenLink falls back to it for a
 * link that parsed, is not an outside address and has no packaged page.
 */
namespace Lumivale.StandIns;

/// <summary>Stands where a phone would leave the game for a page that the desktop does not have.</summary>
sealed class NoticeScreen(Link link) : SystemScreen<bool>("Notice", coversGame: true)
{
    protected override void OnEscape() => Finish(true);

    protected override Node Build()
    {
        (Sprite icon, string title, string page) = link.Kind switch
        {
            LinkKind.StorePage => (PlainIcons.Store, "Store page", "a page of the store"),
            LinkKind.DeveloperPage => (PlainIcons.Store, "More games", "the maker's other games"),
            _ => (PlainIcons.Globe, "Web page", "a page of the maker's site"),
        };
        return new PlainCard
        {
            PlainParts.Emblem(icon, PlainTheme.Accent),
            PlainText.Title(title),
            PlainText.Body($"On a phone, this opens {page}. There is none for the desktop."),
            PlainParts.Well().With(PlainText.Caption(link.Address, PlainParts.WellContentWidth).Verbatim()),
            PlainButtons.Primary("Back to the game", () => Finish(true)),
        };
    }
}
