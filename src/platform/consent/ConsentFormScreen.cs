using Newtonsoft.Json.Linq;

namespace Lumivale.StandIns;

/// <summary>Asks, in the device's language, whether ads may be personalized. Both answers weigh the same.</summary>
/// <param name="earlierAnswer">The answer given before, which leaving the form keeps; null when none was given.</param>
sealed class ConsentFormScreen(bool? earlierAnswer) : SystemScreen<bool>("ConsentForm")
{
    const float CloseInset = 12;

    // The first time, the question has to be answered: leaving would be neither a yes nor a no. Asked again, the form
    // can be left as a close button leaves it, with the earlier answer.
    protected override void OnEscape()
    {
        if (earlierAnswer is { } answer)
            Finish(answer);
    }

    protected override Node Build()
    {
        JObject languages = JObject.Parse(Resources.LoadText("ConsentForm")!);
        JToken texts = languages[Application.SystemLanguage.ToString()] ?? languages[nameof(SystemLanguage.English)]!;
        var card = new PlainCard
        {
            PlainParts.Emblem(PlainIcons.Sliders, PlainTheme.Accent),
            PlainText.Title(Text("title")),
            PlainText.Body(Text("question")),
            PlainParts.Well().With(PlainText.Caption(Text("sample"), PlainParts.WellContentWidth)),
            new Column(PlainTheme.Gap * 2 / 3)
            {
                PlainButtons.Primary(Text("agree"), () => Finish(true)).Named("Consent"),
                PlainButtons.Primary(Text("refuse"), () => Finish(false)).Named("Do not consent"),
            },
        };
        if (earlierAnswer != null)
            card.Add(PlainButtons.Close(OnEscape).Docked(Anchor.TopRight).At(-CloseInset, -CloseInset));
        return card;

        string Text(string key) => (string)texts[key]!;
    }
}
