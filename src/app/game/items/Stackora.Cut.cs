using CorlaPlatform;
using CorlaPlatform.Store;
using OptLinq;

public sealed partial class Stackora
{
    /// <summary>The seconds from one pair of scissors to the next.</summary>
    public const float CutIntervalSeconds = 0.2f;

    /// <summary>The seconds from the next pair's coming to this pair's cut.</summary>
    public const float SnipSeconds = 0.1f;

    /// <summary>The scissors and routine of every cut under way: one may start as another winds down.</summary>
    readonly Dictionary<List<Node>, Routine?> cuts = [];

    /// <summary>Links that a cut has been paid to take and has not taken yet: a saved game leaves them out.</summary>
    readonly HashSet<Linker> doomedLinks = [];

    // The controller's own id belongs to the blocker of a game's start and end.
    int CutBlockerId => Node.Id + 1;

    /// <param name="chargeType">Whether one held is used or one is bought.</param>
    /// <param name="use">What the press on its button was let spend on it.</param>
    public void OnClickCutItem(ItemButton.ChargeType chargeType, WalletSpend use)
    {
        if (linkers.Count == 0)
        {
            messageHandler.Show("There is no link to cut.", 1);
            return;
        }

        if (!PayForItem(CutItemButton, chargeType, use))
            return;

        itemManager.OffShineAll();
        LockBlocks(true);
        IsCutItemTutorialCleared = true;
        UsedScissorItemCount += 1;
        AnimateCount += 1;
        List<Node> scissors = [];
        cuts[scissors] = TaskManager.StartRoutine(CoCutLinks(scissors));
    }

    IEnumerator CoCutLinks(List<Node> scissors)
    {
        UIBlocker.Setup(CutBlockerId, null, SortingLayers.Booster);
        List<Linker> highestFirst = linkers.ToList();
        highestFirst.Sort(static (a, b) => b.Node.Position.Y.CompareTo(a.Node.Position.Y));
        doomedLinks.UnionWith(highestFirst);
        foreach (Linker link in highestFirst)
        {
            // A merge that was under way may have broken it meanwhile.
            if (!linkers.Contains(link))
            {
                doomedLinks.Remove(link);
                continue;
            }

            Node pair = SimplePool.GetItem(link.IsHorizontal ? Scissors.Horizontal : Scissors.Vertical, Node)!;
            pair.Position = link.Node.Position;
            scissors.Add(pair);
            yield return Wait.Seconds(CutIntervalSeconds);

            CancelOnErase(Tween.After(SnipSeconds, () =>
            {
                doomedLinks.Remove(link);
                link.GoPool(false);
                SimpleSound.Play("boost_scissor");
            }));
        }

        UnlockBlocksAfterItem();
        UIBlocker.Hide(CutBlockerId);
        yield return Wait.Seconds(0.5f);

        AnimateCount -= 1;
        scissors.ForEach(SimplePool.Abandon);
        cuts.Remove(scissors);
    }

    void EndCut()
    {
        foreach ((List<Node> scissors, Routine? routine) in cuts)
        {
            routine?.Stop();
            scissors.ForEach(SimplePool.Abandon);
        }

        cuts.Clear();
        doomedLinks.Clear();
        UIBlocker.Hide(CutBlockerId);
    }
}
