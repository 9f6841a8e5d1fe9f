/// <summary>Celebrates a game's first 15 or first 20. It is opened with the number that was made.</summary>
public sealed class CongratulationsPopup : PopupBase
{
    public const string PopupName = "CongratulationsPopup";

    const int FirstMilestone = 15;

    readonly BlockFace block = new(FirstMilestone, 190);
    readonly Ribbon title = new("");
    readonly Label message15 = Texts.Body("You made a 15!\nOnly five more steps to 20.", 34);
    readonly Label message20 = Texts.Body("You made a 20!\nHow many more can you make?", 34);

    /// <summary>
    /// The parameter must be a boxed int, as null or another type throws at the cast.
    /// </summary>
    public override void OnWillEnter(object? param)
    {
        int reachLevel = (int)param!;
        bool isTwenty = reachLevel == VQConst.MAX_NUMBER;
        // The sound depends on 15 but the words on MAX_NUMBER, so a number that is neither gets
        // the text for 15 with the goal sound.
        SimpleSound.Play(reachLevel == FirstMilestone ? "popup_congrats" : "sfx_goal_clear");
        title.Label.Text = isTwenty ? "Awesome!" : "Congratulations!";
        message15.Active = !isTwenty;
        message20.Active = isTwenty;

        block.Number = reachLevel;
        // Growing in takes 0.5 s. A tween left from an earlier opening would work against the
        // reset to 0, so it is stopped first.
        block.KillTweens();
        block.Scale = 0;
        block.ScaleTo(1, 0.5f).WithEase(Ease.OutBack);
    }

    public void OnClickPlayOn()
    {
        if (AcceptClick())
            Close();
    }

    public void OnClickShare() => SimpleSound.Play("sound_button_wrong");

    [Template(PopupName)]
    static Node Build() => new CongratulationsPopup().Layout();

    /// <summary>
    /// Both messages are laid out and the ribbon starts empty; OnWillEnter fills the ribbon and
    /// shows one message, so one layout serves both milestones.
    /// </summary>
    Node Layout() => Dimmed(
        new Dialog
        {
            title,
            new Halo(260) { block, Particles.Twinkle(340, 260) },
            message15,
            message20,
            Buttons.Primary("Play on", OnClickPlayOn),
        },
        Particles.ConfettiRain());
}
