using CorlaModule.QVConsent;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>Plays on until a condition holds, clicking through whatever consent is asked on the way.</summary>
    public void GiveConsentUntil(Func<bool> isDone, bool agreesToAds = true) => WaitUntil(
        () =>
        {
            AnswerConsent(agreesToAds);
            return isDone();
        },
        seconds: 90,
        what: "the launch is past its consent");

    /// <summary>Answers the consent window or form that is on screen, if there is one.</summary>
    public void AnswerConsent(bool agreesToAds = true)
    {
        if (Scene.FindFirst<TermsWindow>() is { } window)
        {
            Step();
            foreach (Toggle toggle in window.Node.GetAllInChildren<Toggle>())
            {
                if (toggle.IsOn != (agreesToAds || toggle.Parent!.Name == "ConsentTOS"))
                    Click(toggle);
            }

            Click("Consent_Start");
        }
        else if (SystemScreen.Top?.Name == "ConsentForm")
        {
            Wait(0.2);
            Click(agreesToAds ? "Consent" : "Do not consent");
        }
    }
}
