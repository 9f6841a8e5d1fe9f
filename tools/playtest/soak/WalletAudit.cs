using System.Linq;
using CorlaPlatform.Store;

namespace Lumivale.Playtest;

/// <summary>
/// Keeps books of its own from the amounts granted and spent. The wallet must agree with them in every frame, and come
/// back after a relaunch as it was left; a kill may take it back, but no further than the last pause.
/// </summary>
sealed class WalletAudit
{
    readonly SortedDictionary<string, long> books = new(StringComparer.Ordinal);
    readonly List<string> mayBeStored;
    bool isLoaded;
    string? fault;

    /// <param name="mayBeStored">What the launch before may have left on disk; kept up to date for the next.</param>
    public WalletAudit(List<string> mayBeStored)
    {
        this.mayBeStored = mayBeStored;
        Wallet.itemChangedCallback += Enter;
        Wallet.loadingDoneCallback += OnLoaded;
        Application.PauseChanged += isPaused =>
        {
            if (isPaused)
                CountAsSaved();
        };
    }

    string Balance =>
        string.Join(", ", books.Where(pair => pair.Value != 0).Select(pair => $"{pair.Value} {pair.Key}"));

    public void Check()
    {
        if (isLoaded && Wallet.inventory!.FirstOrDefault(item => item.count != books.GetValueOrDefault(item.id)) is { } wrong)
            fault ??= $"The wallet holds {wrong.count} {wrong.id}, but its grants and spendings come to {Balance}.";
        if (fault != null)
            throw new ScenarioException(fault);
    }

    public void Finish(bool isKilled)
    {
        Check();
        if (!isKilled)
            CountAsSaved();
        if (Prefs.GetInt(Setting.AccountDeletedKey) != 0)
            mayBeStored.Clear();
    }

    void Enter(InventoryItem item, int amount)
    {
        books[item.id] = item.IsInfinite ? item.count : books.GetValueOrDefault(item.id) + amount;
        if (isLoaded)
            mayBeStored.Add(Balance);
    }

    void OnLoaded()
    {
        foreach (InventoryItem item in Wallet.inventory!)
            books[item.id] = item.count;
        if (mayBeStored.Count > 0 && !mayBeStored.Contains(Balance))
            fault ??= $"The wallet came back with {Balance}, but was left with {string.Join(" or ", mayBeStored)}.";
        isLoaded = true;
        CountAsSaved();
    }

    void CountAsSaved()
    {
        if (!isLoaded)
            return;

        mayBeStored.Clear();
        mayBeStored.Add(Balance);
    }
}
