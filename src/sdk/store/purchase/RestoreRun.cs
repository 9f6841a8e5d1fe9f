namespace CorlaPlatform.Store;

/// <summary>
/// What one restore remembers: the purchases settled as it began, and those that the store has delivered again while
/// it runs. Restores may overlap (the one at start-up and the player's button), and each ends with its own word on
/// what the store has heard, so none may forget or clear what another has seen.
/// </summary>
sealed class RestoreRun
{
    /// <summary>The restores that have begun and not ended. A delivery may answer any of them.</summary>
    static readonly List<RestoreRun> running = [];

    /// <summary>
    /// Only of these can the end say that the store has heard: one settled meanwhile was not this restore's to
    /// deliver, and its confirmation may still be on its way.
    /// </summary>
    readonly HashSet<string> rememberedAtStart = [.. GrantLedger.Purchases.Unconfirmed];

    readonly HashSet<string> redelivered = [];

    RestoreRun()
    {
    }

    public static RestoreRun Begin()
    {
        var run = new RestoreRun();
        running.Add(run);
        return run;
    }

    /// <summary>The store has delivered a purchase again: every running restore has seen that it still holds it.</summary>
    public static void NoteDelivered(string transactionId)
    {
        foreach (RestoreRun run in running)
            run.redelivered.Add(transactionId);
    }

    /// <summary>Whether the store, in not delivering it again, has shown that it has the purchase's confirmation.</summary>
    public bool MayBeHeard(string transactionId) =>
        rememberedAtStart.Contains(transactionId) && !redelivered.Contains(transactionId);

    public void End() => running.Remove(this);
}
