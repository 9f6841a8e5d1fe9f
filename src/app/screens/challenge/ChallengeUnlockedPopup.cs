/// <summary>Says that challenges are unlocked. It closes with whether today's was started from it.</summary>
public sealed class ChallengeUnlockedPopup : PopupBase
{
    readonly SlabButton playButton;

    ChallengeUnlockedPopup() => Dimmed(
        new Dialog("Daily Challenge", OnClickEscape)
        {
            new Halo(240) { new Image(Sprites.Trophy).Sized(230), Particles.Twinkle(260, 240) },
            new Ribbon("Unlocked!", 420),
            Texts.Body("Three new challenges every day.\nClear them to open gift boxes!"),
            (playButton = Buttons.Primary("Play", Guarded(OpenChallenge))),
        },
        Particles.ConfettiRain());

    // The lobby offers challenges too, so today's may all be done before this notice is shown.
    public override void OnWillEnter(object? param) => playButton.Active = !DailyChallengePopup.IsDoneForToday;

    public override void OnClickEscape()
    {
        if (AcceptClick())
            Close(false);
    }

    [Template(nameof(ChallengeUnlockedPopup))]
    static Node Build() => new ChallengeUnlockedPopup().Node;

    void OpenChallenge() =>
        SimplePopupManager.PushPopup(nameof(DailyChallengePopup), null, challenge => Close(challenge != null));
}
