public sealed partial class TitleSceneHandler
{
    const float TopBarY = PlaySceneHandler.TopBarY;
    /// <summary>
    /// The distance between the tool buttons, counted leftwards from 288: settings at 288, rate at
    /// 200 and shop at 112.
    /// </summary>
    const float ToolStep = 88;

    readonly StartLevel startLevel = new();
    /// <summary>
    /// It has no picture until ShowOffer gives it the sprite of the bundle on sale.
    /// </summary>
    readonly Image offerImage = new Image().Named("Offer").Sized(104);
    /// <summary>
    /// OnWillEnter fills this with "Done" or with the level counted from 1, so a stored level of 0
    /// reads "Lv. 1".
    /// </summary>
    readonly Label dailyChallengeLevelText = Texts.Heading("", 20);
    readonly Animator logo = new();
    readonly SlabButton playButton;
    readonly Button beginnerSaleButton;
    readonly DailyButton dailyBonusButton;
    readonly DailyButton dailySpinButton;
    readonly DailyButton dailyChallengeButton;
    readonly Node nextChallengeMessageRoot;

    /// <summary>
    /// The buttons are made here and not in field initializers, since they refer to instance
    /// methods such as OnClickPlay. They must exist before the canvas below takes them in.
    /// </summary>
    TitleSceneHandler()
    {
        playButton = Buttons.Primary("PLAY", OnClickPlay).Sized(460, 132);
        // This part works on the face and price tag of the button just made, so it can only be
        // added afterwards.
        playButton.Add(new PlayButton(playButton.Face, playButton.PriceTag, playButton.PriceLabel));
        // The lambda reads offerPopupName when pressed; passing the field's value here would fix
        // the name it has before any offer is chosen.
        beginnerSaleButton = Buttons.Picture(offerImage, () => Open(offerPopupName));
        // The remaining time is passed as a function, since a value taken here would be stale as
        // soon as the clock moved on.
        dailyBonusButton = new DailyButton(
            Icons.Gift, "Daily gift", () => DailyRewardPopup.RemainTimeToNextReward, OnClickDailyBonus);
        dailySpinButton = new DailyButton(
            Icons.Wheel, "Lucky spin", () => DailySpinPopup.RemainTimeToNextDailyReward, OnClickDailySpin);
        dailyChallengeButton = new DailyButton(
            Icons.Trophy, "Challenge", () => DailyChallengePopup.RemainTimeToNextChallenge, OnClickDailyChallenge);
        // It starts hidden in the canvas below. Only ShowNextChallengeMessageBox makes it visible,
        // and its sequence hides it again.
        nextChallengeMessageRoot = NextChallengeMessageBox();

        new Canvas(SceneName)
        {
            this,
            Particles.Fireflies(),
            DancingLogo().At(0, 320),
            new CoinOverlay().Node,
            Buttons.Icon(Icons.Cart, () => Open(nameof(StorePopup))).Named("Shop").At(288 - 2 * ToolStep, TopBarY),
            Buttons.Icon(Icons.Heart, OnClickRate).Named("Rate").At(288 - ToolStep, TopBarY),
            Buttons.Icon(Icons.Gear, OnClickSetting).Named("Settings").At(288, TopBarY),
            beginnerSaleButton.At(272, 472).With(Particles.Twinkle(96, 96, perSecond: 2)),
            startLevel.Node.At(0, 2),
            playButton.At(0, -204),
            new Row(gap: 64)
            {
                dailyBonusButton.Named("DailyBonus"),
                dailySpinButton.Named("DailySpin"),
                dailyChallengeButton.Named("DailyChallenge").With(LevelTag()),
            }.At(0, -410),
            nextChallengeMessageRoot.At(0, -578).Hidden(),
        };
    }

    [Template(SceneName)]
    static Node Build() => new TitleSceneHandler().Node;

    // The text is set large and scaled down, so that its 65-point second line is the smaller one.
    static Node NextChallengeMessageBox() => new Image(Shapes.RoundedRect(Panel.Radius))
    {
        Texts.Heading("", 76).Fitted(1500, 230).Scaled(0.4f)
            .With(new Countdown(() => DailyChallengePopup.RemainTimeToNextChallenge, NextChallengeMessage)),
    }.Named("NextChallenge").Tinted(Palette.Night).Sized(648, 100);

    Node LevelTag() => new Image(Shapes.RoundedRect(float.MaxValue)) { dailyChallengeLevelText }
        .Tinted(Palette.Night).Sized(76, 32).Anchored(Anchor.TopLeft).At(22, -4);

    // One state to a start level: the higher it is, the livelier the blocks.
    Logo DancingLogo()
    {
        var picture = new Logo();
        BlockFace[] blocks = [picture.Left, picture.Middle, picture.Right];
        // The resting places are noted once, before any hop, so that every state measures its
        // height from the same ground.
        Vector3[] rests = Array.ConvertAll(blocks, block => block.LocalPosition);
        // OnChangedTheme plays a state by the theme's number in two digits, so 5 must be found as
        // "05". A new theme number needs a state here under the same format.
        return picture.With(logo
            .WithState("05", () => Hop(height: 14, restSeconds: 2.2f))
            .WithState("10", () => Hop(height: 22, restSeconds: 1.4f))
            .WithState("15", () => Hop(height: 32, restSeconds: 0.6f)));

        Tween Hop(float height, float restSeconds)
        {
            // Block i starts 0.14 i seconds in, rises for 0.25 and falls for 0.5. The third thus
            // lands at 0.28 + 0.75 = 1.03 seconds, and with its rest of 2.2 the "05" state repeats
            // every 3.23 seconds.
            var wave = new Sequence();
            for (int i = 0; i < blocks.Length; i++)
            {
                // A change of state can catch a block in mid-air, so each is put back on its
                // resting place before the new wave is built.
                blocks[i].LocalPosition = rests[i];
                wave.Insert(0.14f * i, blocks[i].MoveLocalYTo(rests[i].Y + height, 0.25f));
                wave.Insert(0.14f * i + 0.25f, blocks[i].MoveLocalYTo(rests[i].Y, 0.5f).WithEase(Ease.OutBounce));
            }
            return wave.AppendInterval(restSeconds).WithLoops(Tween.Endless);
        }
    }
}
