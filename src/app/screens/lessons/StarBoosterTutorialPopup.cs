/// <summary>Points at the booster when a game would be lost without it. Only using the booster ends it.</summary>
public sealed class StarBoosterTutorialPopup : BoosterLessonPopup
{
    public const string PopupName = "StarBoosterTutorialPopup";

    readonly PointingHand hand = new PointingHand(fadeSeconds: 0.5f).Sorted(SortingLayers.Booster, PlayOrder.Hand);

    public override bool UseBlocker => false;
    public override bool HandleEscapeKey => false;

    public override void OnWillEnter(object? param)
    {
        base.OnWillEnter(param);
        Canvas.Sorted(SortingLayers.Default, PlayOrder.Lesson);
        // Placed before it fades in, so that the hand does not appear elsewhere first.
        hand.Position = Stackora.Instance.starBooster.Node.Position;
        hand.Show(true);
    }

    public override void OnDidEnter()
    {
        base.OnDidEnter();
        // Must come after Show, which kills the hand's tweens and would stop this endless tapping.
        hand.Tap(Stackora.Instance.starBooster.Node.Position, side: 1);
    }

    public override void OnWillLeave()
    {
        base.OnWillLeave();
        // Also ends the tapping loop; the base call stops only the flip book's routine.
        hand.Show(false);
    }

    [Template(PopupName)]
    static Node Build() => new StarBoosterTutorialPopup().Layout();

    /// <summary>
    /// Lesson gets no close action and no "Try now" button is added, so the window itself offers no
    /// way out.
    /// </summary>
    Node Layout() => Dimmed(
        Lesson().At(0, 70),
        new Ribbon("Use your booster!", 476, 88).At(PlaySceneHandler.ItemsX + 14, PlaySceneHandler.BottomBarY - 8),
        hand);
}
