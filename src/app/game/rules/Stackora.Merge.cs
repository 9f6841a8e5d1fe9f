public sealed partial class Stackora
{
    const int FirstScoringCombo = 3;
    const int ChallengeCombo = 7;
    const float NearMergeCells = 0.8f;
    const float NearMergeSeconds = 0.01f;

    /// <summary>Combos of exactly seven in the running combo challenge.</summary>
    public static int Combo7Count { get; private set; }

    /// <summary>Merges two equal blocks: the victim flies into the survivor, which goes up by one.</summary>
    public void Merge(Block survivor, Block victim)
    {
        mergeCount += 1;
        totalMergeCount += 1;
        // Both blocks leave their groups before anything moves, so that neither drags its former
        // partners into the merge.
        PartFromGroup(victim);
        PartFromGroup(survivor);
        victim.IsMergeVictim = true;
        survivor.Snap();

        // The number rises before the flight, so rules that read the board meanwhile already see
        // the result; the colour follows in Absorb.
        survivor.number += 1;
        // A pair of stars is counted up too, but its survivor is removed in FinishMerge and must
        // not pass for the highest number.
        if (survivor.number > maxNumber && !survivor.hasStar)
            maxNumber = survivor.number;

        // Fixed here and carried along to Absorb, whatever becomes of the combo during the flight.
        int multiplier = RaiseCombo(survivor, victim);
        bool isNear = Vector2.Distance(victim.Center, survivor.Center) < NearMergeCells * board.tileWidth;
        float seconds = isNear ? NearMergeSeconds : moveSpeed;
        victim.SlideTo(survivor.Tile!, seconds);

        // The later steps do not hang on the blocks' own tweens: an item may take either block away meanwhile.
        var survivorHandle = new BlockHandle(survivor);
        var victimHandle = new BlockHandle(victim);
        // Waits as long as the slide takes, so the victim is absorbed on arrival.
        CancelOnErase(Tween.After(seconds, () => Absorb(survivorHandle, victimHandle, multiplier)));
    }

    public void AddScore(int amount)
    {
        int score = currentScore += amount;
        // The flag is read before this score can set it, so the score that first beats today's
        // best is shown without the punch.
        psh.UpdateCurrentScore(score, withAnimation: true, punch: didAchieveTodayHighscore);
        if (gameMode == GAME_MODE.CHALLENGE_SCORE)
            onChallengeProgressed?.Invoke(score, challengeInfo.goal);
        // Challenges leave the records alone, and equalling a record does not beat it. Checking
        // the overall best only after today's relies on today's never being the higher.
        if (gameMode.IsChallenge() || score <= TodayBestScore)
            return;

        RaiseTodayBest(score);
        if (score > bestScore)
            RaiseBest(score);
    }

    void PartFromGroup(Block block)
    {
        // The list has to be taken before Unlink, while the links still exist. It includes the
        // block itself, which is removed below so that only the partners slide to their cells.
        List<Block> others = block.AllLinkedBlocks();
        foreach (Block member in others)
            member.state &= ~(State.DRAGGING | State.FALLING);

        block.state |= State.MERGE;
        block.Unlink();
        others.Remove(block);
        UpdateTargetBlocks(others, moveSpeed);
    }

    /// <summary>Hands the combo on to the survivor and gives the merge's score multiplier.</summary>
    int RaiseCombo(Block survivor, Block victim)
    {
        // The longer chain counts: a victim at 2 and a survivor at 0 give 3, the first combo that
        // multiplies the score; lower ones give 1.
        int combo = survivor.combo = Math.Max(victim.combo, survivor.combo) + 1;
        if (combo < FirstScoringCombo)
            return 1;

        ctt.SetTimerForWordEffect(combo);
        if (gameMode == GAME_MODE.CHALLENGE_COMBO && !isGameOver && combo == ChallengeCombo)
        {
            Combo7Count += 1;
            onChallengeProgressed?.Invoke(Combo7Count, challengeInfo.goal);
        }

        return combo;
    }

    void Absorb(BlockHandle survivorHandle, BlockHandle victimHandle, int multiplier)
    {
        Block? survivor = survivorHandle.Block;
        // The victim is cleared away even if the survivor is gone, and the handles are asked again
        // because either may have vanished during the slide.
        victimHandle.Block?.GoPool(
            addScore: !victimHandle.Block.hasStar,
            playEffect: true,
            playSound: true,
            gainItem: true,
            multiplier,
            MergedByGiftBlock: survivor is { rewardLabel.Active: true });
        if (survivor is null)
            return;

        if (!survivor.hasStar)
            survivor.UpdateColor(false);
        survivor.Bounce();
        CancelOnErase(Tween.After(moveSpeed, () => FinishMerge(survivorHandle)));
    }

    void FinishMerge(BlockHandle survivorHandle)
    {
        if (survivorHandle.Block is not { } survivor)
            return;

        survivor.state &= ~State.MERGE;
        survivor.GainCoin();
        if (survivor.rewardLabel.Active)
            FireOnHitGiftBox(survivor);
        // Merged stars vanish as a pair. Other numbers are stored one below what the player sees,
        // so a stored 9 arrives as 10.
        if (survivor.hasStar)
            survivor.GoPool();
        else
            Arrive10or15or20(survivor.number + 1, survivor);

        RaiseBoardChanged();
        // Comes last, since this merge may have used up the final equal pair, which calls for a
        // new line.
        CheckCanMerge();
    }

    void RaiseTodayBest(int score)
    {
        TodayBestScore = score;
        psh.UpdateTodayBestScore(score, withAnimation: true, punch: false);
        if (didAchieveTodayHighscore)
            return;

        didAchieveTodayHighscore = true;
        onAchieveTodayHighScore?.Invoke();
    }

    void RaiseBest(int score)
    {
        bestScore = score;
        psh.UpdateBestScore(score, withAnimation: true, punch: false);
        if (didAchieveHighscore)
            return;

        didAchieveHighscore = true;
        onAchieveHighScore?.Invoke();
        // Ends the easier numbers that the difficulty rule grants after repeated fails.
        FailCount = 0;
    }
}
