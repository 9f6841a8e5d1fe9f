public sealed partial class Block
{
    const int MergeSoundCount = 6;

    static int soundIndex;

    /// <summary>Removes the block from the board. A block that has already gone is left alone: it pays once.</summary>
    /// <param name="gainItem">Its coin, star or gift box is collected.</param>
    public void GoPool(
        bool addScore = false,
        bool playEffect = false,
        bool playSound = false,
        bool gainItem = false,
        int scoreMultiply = 1,
        bool MergedByGiftBlock = false)
    {
        if (!Node.Active)
            return;

        if (addScore)
            AwardScore(scoreMultiply);
        if (playEffect)
            PlayRemovalEffect(MergedByGiftBlock || rewardLabel.Active);
        if (playSound)
            PlayMergeSound(scoreMultiply);
        if (gainItem)
            CollectPickups();

        LeaveBoard();
        Node.SetParent(Game.trashCan, keepWorld: false);
        Node.LocalPosition = Vector3.Zero;
        SimplePool.Abandon(Node);
    }

    /// <summary>Collects the block's coin, if it shows one.</summary>
    public void GainCoin()
    {
        if (!coin.Active)
            return;

        Stackora.gainCoin += 1;
        coin.Active = false;
        Game.GainCoinWithAnimation(coinStartPos);
    }

    /// <summary>Leaves the board but stays in sight, above everything on it, to be flown somewhere.</summary>
    public void TakeOff()
    {
        LeaveBoard();
        Node.SetParent(Game.Node);
        Node.Sorted(SortingLayers.Default, PlayOrder.Flight);
    }

    void LeaveBoard()
    {
        Unlink();
        linkedBlocks.Clear();
        Game.blocks.Remove(this);
        if (IsDragged && Game.selectedBlock == this)
            Game.OnMouseUpEvent();

        Node.KillTweens();
        state = Stackora.State.STABLE;
        IsMergeVictim = false;
        countedMilestone = null;
        isTwentyCoinPaid = false;
        Tile = null;
        Generation++;
    }

    void AwardScore(int multiplier)
    {
        int amount = multiplier * Math.Min(number + 1, VQConst.MAX_NUMBER);
        Game.AddScore(amount);
        ScoreAnimation.ShowScore(Node.Position, amount, Game.didAchieveTodayHighscore);
    }

    void PlayRemovalEffect(bool withGift)
    {
        Color next = ColorDict[Math.Min(number + 1, Stackora.StarBlockIndex)].background;
        if (hasStar)
            Board.ShowBlockMergeEffect("BoosterCrash", Node.Position, next);
        Board.ShowBlockMergeEffect(withGift ? "MatchHappyBox" : "MatchBlock", Node.Position, next);
    }

    // Plain merges climb the scale one after another; a combo plays its own note and starts the climb again.
    static void PlayMergeSound(int multiplier)
    {
        bool isCombo = multiplier > 1;
        int note = isCombo ? Math.Min(multiplier, MergeSoundCount) - 1 : soundIndex % MergeSoundCount;
        soundIndex = isCombo ? 0 : soundIndex + 1;
        SimpleSound.Play($"combo0{note}");
    }

    void CollectPickups()
    {
        GainCoin();
        if (hasStar)
            GainStar.Create(Node.Position, Game.starBooster.Node.Position);
        if (rewardLabel.Active)
            Game.FireOnHitGiftBox(this);
    }
}
