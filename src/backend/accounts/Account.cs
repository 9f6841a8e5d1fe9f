using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>A stored account. A deleted one stays, empty, so that its other installations can be told.</summary>
sealed class Account
{
    [JsonRequired]
    public required string UserId { get; init; }

    public bool IsDeleted { get; init; }

    /// <summary>
    /// The social identities linked here as of the latest link; some may since have moved to another account or been
    /// unlinked.
    /// </summary>
    public HashSet<string> Identities { get; init; } = [];
}
