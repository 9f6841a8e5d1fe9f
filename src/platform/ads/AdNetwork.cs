namespace Lumivale.StandIns;

/// <summary>The ad network. It serves our own sample ads, so it starts and loads without a connection.</summary>
public static class AdNetwork
{
    public const string AdapterName = "SampleAdapter";

    public enum AdapterState
    {
        NotReady = 0,
        Ready = 1,
    }

    /// <summary>Only remembered, as are the two below: the samples have no sound.</summary>
    public static float ApplicationVolume { get; set; } = 1;

    public static bool IsApplicationMuted { get; set; }

    public static bool PausesAppOnBackground { get; set; }

    public static void Initialize(Action<IReadOnlyDictionary<string, AdapterState>> onComplete)
    {
        StartAsync().Forget();

        async Task StartAsync()
        {
            await MainLoop.WaitWhile(() => AdScript.HoldsStart);
            onComplete(new Dictionary<string, AdapterState> { [AdapterName] = AdapterState.Ready });
        }
    }

    /// <summary>Answers in the next frame, with the response or with an error.</summary>
    internal static void Request(string unitId, AdRequest request, Action<AdResponse?, string?> answer)
    {
        AdScript.Requested?.Invoke(unitId, request);
        string? error = AdScript.LoadError;
        MainLoop.Post(() =>
            answer(error == null ? new AdResponse(AdapterName, Randomness.NewGuid().ToString("N")) : null, error));
    }
}
