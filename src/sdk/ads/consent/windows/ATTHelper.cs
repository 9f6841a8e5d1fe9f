/*
 * Decides in Begin whether to request tracking at once or to explain it first. It holds one
 * explanation window per orientation and, while enabled, listens to their shared event, so that
 * Continue leads to the request.
 */
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;

namespace CorlaModule.QVConsent;

/// <summary>Makes the tracking request: at once on a first run, after an explanation on an updated install.</summary>
public sealed class ATTHelper : Component
{
    const int Portrait = 0;
    const int Landscape = 1;

    readonly ATTPrePrompt[] prepromts = [new(), new()];

    public void Begin()
    {
        if (isFirstRun())
            ShowATTAlert();
        else
            ShowPrePrompt();
    }

    /// <summary>
    /// With no stored version the current one is the default, which counts as a first run; a stored
    /// "1.0" under version "1.1" does not.
    /// </summary>
    public bool isFirstRun() => Prefs.GetString("InstallVersion", Application.Version) == Application.Version;

    public void ShowATTAlert()
    {
        Debugger.Log("ATT.ShowATTAlert : Requesting authorization...");
        TrackingAuthorization.Request();
    }

    public void ShowPrePrompt() =>
        ShowPrePromptWithOrientation(ConsentCanvas.IsSideways(Screen.Orientation) ? Landscape : Portrait);

    public void ShowPrePromptWithOrientation(int index)
    {
        // Both are hidden first, so that a call for the other orientation does not leave two
        // windows open.
        Array.ForEach(prepromts, prompt => prompt.Hide());
        prepromts[index].Show();
    }

    public void OnClickConitinue() => ShowATTAlert();

    protected override void OnEnable() => ATTPrePrompt.OnDidClickContinue += OnClickConitinue;

    protected override void OnDisable() => ATTPrePrompt.OnDidClickContinue -= OnClickConitinue;

    [Template(nameof(ATTHelper))]
    static Node Build() => new ATTHelper().Layout();

    Node Layout() => new Node().Stretched().With(this)
        .With(prepromts[Portrait].Layout(isLandscape: false), prepromts[Landscape].Layout(isLandscape: true));
}
