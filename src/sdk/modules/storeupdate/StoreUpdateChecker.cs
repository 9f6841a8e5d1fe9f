using CorlaModule.Sprocklet;

namespace CorlaModule.StoreUpdateBase;

/// <summary>Whether the player should be asked to update. Until someone starts the check, the answer is no.</summary>
public static partial class StoreUpdateChecker
{
    static bool Disabled;
    static VersionSuggestion? VersionSuggestion;

    static event Action<VersionSuggestion?>? OnCheckCompleted;

    /// <summary>True until a check has ended.</summary>
    public static bool IsProgressing { get; private set; } = true;

    [ReceiveInterface(ReceiveInterfaceLoadType.AfterSceneLoad)]
    public static IStoreVersionGetter? StoreVersionGetter { get; set; }

    [ReceiveInterface(ReceiveInterfaceLoadType.AfterSceneLoad)]
    public static IVersionSuggestionsGetter? VersionSuggestionsGetter { get; set; }

    [ReceiveInterface(ReceiveInterfaceLoadType.AfterSceneLoad)]
    public static ISystemUpdatePopupHandler? SystemUpdatePopupHandler { get; set; }

    public static LocalVersionGetter LocalVersionGetter { get; set; } = new();

    public static bool IsNeedUpdate() => !IsProgressing && VersionSuggestion is not null && !Disabled;

    /// <summary>Answers and then disables the checker, even if the check is still running.</summary>
    public static bool IsNeedUpdateOnce()
    {
        bool isNeeded = IsNeedUpdate();
        DisableStoreUpdate();
        return isNeeded;
    }

    /// <summary>Waits for the check, but no longer than the given game time.</summary>
    public static async Task<bool> IsNeedUpdateAsync(float timeOutSeconds = 5)
    {
        float deadline = Time.Now + timeOutSeconds;
        await MainLoop.WaitUntil(() => !IsProgressing || Time.Now >= deadline);
        return VersionSuggestion is not null && !Disabled;
    }

    public static async Task<bool> IsStoreUpdated(Action<bool>? result = null)
    {
        bool isUpdated = await IsNeedUpdateAsync();
        result?.Invoke(isUpdated);
        return isUpdated;
    }

    public static VersionSuggestion? GetVersionSuggestion() => VersionSuggestion;

    /// <summary>For the rest of the process.</summary>
    public static void DisableStoreUpdate() => Disabled = true;

    /// <summary>Calls back when the check ends, or at once if it has.</summary>
    public static void AddCallback(Action<VersionSuggestion?> callback)
    {
        if (IsProgressing)
            OnCheckCompleted += callback;
        else
            callback(VersionSuggestion);
    }

    public static bool IsAvailableSystemUpdatePopup() => SystemUpdatePopupHandler?.IsAvailable() ?? false;

    public static void ShowSystemUpdatePopup() => SystemUpdatePopupHandler?.Show().Forget();
}
