using CorlaModule.CommonLog;

public sealed partial class Stackora
{
    const string BoosterItemId = "star_booster";
    const int MaxBoosterVideosAGame = 2;

    /// <summary>A video is offered only to a player who has used this many boosters.</summary>
    const int BoosterUsesBeforeVideo = 2;

    public StarBooster starBooster => psh.starBooster;

    /// <summary>A flying star has reached the gauge.</summary>
    public void GainStar()
    {
        starBooster.GainStar();
        GainedStarCount += 1;

        // The controller's own listener ends the game at the goal, as it does for every other challenge.
        if (gameMode == GAME_MODE.CHALLENGE_MERGE_STAR && !isGameOver)
            onChallengeProgressed?.Invoke(GainedStarCount, challengeInfo.goal);
    }

    /// <summary>Arms the booster: the next block touched fires it.</summary>
    public void UseBooster(bool isByReward)
    {
        SimpleSound.Play("rotate");
        var log = new TessalyTransactionLogger();
        string itemId = isByReward ? "inst_" + BoosterItemId : BoosterItemId;
        if (isByReward)
            log.SendInventoryLog(TessalyStatus.EARN_AD, PlaySceneHandler.SceneName, itemId, 1);
        log.SendInventoryLog(TessalyStatus.USE, PlaySceneHandler.SceneName, itemId, 1);
        HighlightBoard(true, "Tap The Block!");
        isUsedStarGauge = true;
    }

    /// <summary>
    /// Fires the armed booster from the block: arrows along its row and its column, and nothing falls until they are
    /// gone.
    /// </summary>
    void HandleStarMode(Block block)
    {
        LifetimeUsedBoosterCount += 1;
        UsedBoosterCount += 1;
        starBooster.FireOnHandleBooster();
        checkBelow = false;
        AnimateCount += 1;

        Rect edges = board.boardRect;
        Vector3 from = block.Node.Position;
        var arrows = new Sequence();
        FireIf(block.x > 0, from.WithX(edges.Min.X));
        FireIf(block.x < Board.width - 1, from.WithX(edges.Max.X));
        FireIf(block.y < Board.TopRow, from.WithY(edges.Max.Y));
        FireIf(block.y > 0, from.WithY(edges.Min.Y));
        CancelOnErase(arrows).OnComplete(() =>
        {
            checkBelow = true;
            EndClearing();
        });

        void FireIf(bool hasRoom, Vector3 edge)
        {
            if (hasRoom)
                arrows.Insert(0, BoosterArrow.Create(from, edge, Node, isLast: false));
        }
    }

    void CheckBoosterVideoOffer()
    {
        if (IsCrowded
            && starBooster.CurrentBoosterCount == 0
            && RewardBoosterShowCount < MaxBoosterVideosAGame
            && LifetimeUsedBoosterCount >= BoosterUsesBeforeVideo
            && CanShowRewardAd(StarBooster.VideoPlacement))
        {
            starBooster.CheckShowVideoIcon();
        }
    }
}
