using Newtonsoft.Json.Linq;

namespace Lumivale.StandIns;

/// <summary>Asks, in the device's language, whether ads may be personalized. Both answers weigh the same.</summary>
sealed class ConsentFormScreen() : SystemScreen<bool>("ConsentForm")
{
    // The question has to be answered: leaving would be neither a yes nor a no.
    protected override void OnEscape()
    {
    }

    protected override Node Build()
    {
        JObject languages = JObject.Parse(Resources.LoadText("ConsentForm")!);
        JToken texts = languages[Application.SystemLanguage.ToString()] ?? languages[nameof(SystemLanguage.English)]!;
        return new PlainCard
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

        string Text(string key) => (string)texts[key]!;
    }
}
