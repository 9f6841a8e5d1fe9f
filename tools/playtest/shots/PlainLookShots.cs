/*
 * Builds one page out of the plain look's cards, texts, switches and buttons, adds it to the scene
 * on a canvas of its own and shoots it, with no game started first.
 */
using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>Every piece of the plain look on one page.</summary>
static class PlainLookShots
{
    [Shots(Scope.Engine)]
    static void Sampler(Player player)
    {
        // Repeated so that the text can outgrow the maxHeight of 140 below and the scrolling part
        // has something to scroll.
        string terms = string.Join(' ', Enumerable.Repeat("A long text scrolls once it outgrows its room.", 8));
        var page = new PlainPage("The plain look", onClose: () => { });
        page.Body.Add(new PlainCard
        {
            PlainParts.Tag("Test purchase: no money is charged", PlainTheme.Caution),
            PlainText.Heading("Heading"),
            PlainParts.Scroll(PlainText.Body(terms, align: TextAlign.Left), maxHeight: 140),
            PlainParts.Divider(),
            PlainParts.Switch("Switched on", isOn: true, null),
            PlainParts.Switch("Switched off", isOn: false, null),
            PlainParts.Field("Type here"),
            PlainButtons.Danger("Danger", null),
            PlainButtons.Primary("Not yet", null).Assign(out Button disabled),
            PlainButtons.Link("Link", null),
        });
        // Assign filled this variable while the card was being built, so it can only be switched
        // off from here on.
        disabled.Interactable = false;
        Scene.Add(new Canvas { page });
        player.Step();
        player.Shot("PlainLook");
    }
}
