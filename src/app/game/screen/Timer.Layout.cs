public sealed partial class Timer
{
    const float RestY = 428;
    const float BarWidth = 476;
    const float BarX = -16;

    static readonly Color Ice = Color.Hex("#9be8ff");

    readonly ProgressBar progress = new(BarWidth);
    readonly ProgressBar timerItemProgress = new(BarWidth, color: Ice);

    public Timer()
    {
        clockImage = new Image(SpriteCollection.GetSprite("icon_timer")).Sized(44).At(-284, 0);
        new Node(nameof(Timer))
        {
            this,
            clockImage,
            progress.At(BarX, 0),
            timerItemProgress.At(BarX, 0).Hidden(),
            DropButton().At(276, 0),
        }.At(0, RestY);
    }

    /// <summary>The clock beside the bar, to which the timer item flies.</summary>
    public Image clockImage { get; }

    /// <summary>Puts the timer in its place, or out of sight until the tutorial introduces it.</summary>
    public void ResetPose(bool isShown)
    {
        Node.KillTweens();
        Node.At(0, RestY).Scaled(isShown ? 1 : 0).Faded(1).ClearSorting();
    }

    /// <summary>
    /// Lifts the timer out of a tutorial's dimming, to be looked at but not pressed, or puts it back.
    /// </summary>
    public void Lift(bool isLifted)
    {
        Node.SortingOrder = isLifted ? PlayOrder.LiftedTimer : 0;
        Node.IgnoresInput = isLifted;
    }

    /// <summary>Shows the timer large over the board, then moves it to its place.</summary>
    public IEnumerator CoIntroduce()
    {
        ResetPose(isShown: true);
        Node.SortingOrder = PlayOrder.LiftedTimer;
        Node.Position = new Vector3(0, 2, 0);
        Node.Faded(0).FadeTo(1, 0.2f);
        Node.ScaleTo(1.2f, 0.2f);
        yield return Wait.Seconds(0.7f);

        Node.MoveLocalYTo(RestY, 1);
        Node.ScaleTo(1, 1);
        yield return Wait.Seconds(1);
        ResetPose(isShown: true);
    }

    // The slab is small, so that it stays in line with the bar; the button around it is a finger wide.
    Button DropButton()
    {
        Node slab = new Image { new Image(Icons.Up).Sized(34).At(0, 2) }.Named("Drop").Sized(52)
            .Themed((face, palette) => face.Sprite = Sprites.Slab(palette.Accent));
        return Buttons.Picture(slab, () =>
        {
            SimpleSound.Play("button");
            OnClickDrop();
        });
    }

    void ShowTimerItem(bool isRunning)
    {
        clockImage.Sprite = SpriteCollection.GetSprite(isRunning ? "icon_timestop" : "icon_timer");
        timerItemProgress.Fill = 1;
        timerItemProgress.Active = isRunning;
        progress.Alpha = isRunning ? 0.35f : 1;
    }
}
