/// <summary>Shows, as a flip book, what the star booster does. The result true means "try it now".</summary>
public abstract class BoosterLessonPopup : PopupBase
{
    const float FirstFrameSeconds = 1;
    const float FrameSeconds = 0.1f;

    readonly IReadOnlyList<Sprite> textures = Sprites.BoosterFrames;
    readonly Image image = new Image(Sprites.BoosterFrames[0]).Named("Lesson");

    public override void OnWillEnter(object? param) => image.Sprite = textures[0];

    public override void OnDidEnter() => StartRoutine(CoFlip());

    public override void OnWillLeave() => StopAllRoutines();

    public void OnClickTryNow()
    {
        if (AcceptClick())
            Close(true);
    }

    public void OnClickClose()
    {
        if (AcceptClick())
            Close(false);
    }

    /// <summary>The window with the flip book and its explanation; more can be added below.</summary>
    protected Dialog Lesson(Action? onClose = null) => new("Star Booster", onClose)
    {
        new Panel { image },
        Texts.Body("Tap a block to clear its row and column!", 32, width: 440),
    };

    IEnumerator CoFlip()
    {
        for (int i = 0; ; i = (i + 1) % textures.Count)
        {
            image.Sprite = textures[i];
            yield return Wait.Seconds(i == 0 ? FirstFrameSeconds : FrameSeconds);
        }
    }
}
