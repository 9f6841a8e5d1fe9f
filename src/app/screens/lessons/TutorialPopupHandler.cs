/// <summary>Explains the star booster at the first press of its button, and offers to try it.</summary>
public sealed class TutorialPopupHandler : BoosterLessonPopup
{
    public const string PopupName = "TutorialPopup";

    public override void OnClickEscape()
    {
        if (IsStable)
            Close(false);
    }

    [Template(PopupName)]
    static Node Build() => new TutorialPopupHandler().Layout();

    Node Layout() => Dimmed(Lesson(OnClickClose).With(Buttons.Primary("Try now", OnClickTryNow)));
}
