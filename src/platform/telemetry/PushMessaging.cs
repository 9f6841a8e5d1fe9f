namespace Lumivale.StandIns;

/// <summary>A push message. A silent one has neither title nor body.</summary>
public sealed record PushMessage(
    IReadOnlyDictionary<string, string>? Data = null, string? Title = null, string? Body = null);

/// <summary>
/// The push vendor. Nothing arrives from outside: <see cref="Deliver"/> plays the sender, for the tests alone, since a
/// message may carry goods to grant or take.
/// </summary>
public static class PushMessaging
{
    const string TokenKey = "PushMessaging.Token";

    /// <summary>Raised with each new token.</summary>
    public static event Action<object?, string>? TokenReceived;

    public static event Action<object?, PushMessage>? MessageReceived;

    public static JsonLinesFile Records { get; } = new("messaging");

    /// <summary>Registers the device, which is told its token a moment later.</summary>
    public static void EnableTokenRegistration()
    {
        Records.Append("registration");
        MainLoop.Post(() => RefreshToken(CurrentToken()));
    }

    public static async Task<string> GetTokenAsync()
    {
        await MainLoop.NextFrame();
        if (!TelemetryApp.IsRunning || !Application.IsNetworkReachable)
            throw new InvalidOperationException("The messaging service is not available.");

        return CurrentToken();
    }

    public static void RefreshToken(string token)
    {
        ProtectedPrefs.SetString(TokenKey, token);
        TokenReceived?.Invoke(null, token);
    }

    internal static void Deliver(PushMessage message)
    {
        Records.Append("message", new { title = message.Title, body = message.Body });
        MessageReceived?.Invoke(null, message);
    }

    static string CurrentToken()
    {
        if (ProtectedPrefs.GetString(TokenKey, "") is { Length: > 0 } stored)
            return stored;

        var token = $"{Randomness.NewGuid():N}:{Randomness.NewGuid():N}{Randomness.NewGuid():N}";
        ProtectedPrefs.SetString(TokenKey, token);
        return token;
    }
}
