namespace Quorvel.Promotion;

/// <summary>One entry of the ad configuration: a kind of unit to create, and the network that serves it.</summary>
public sealed class Order
{
    /// <exception cref="ArgumentException">The type is not the exact name of a kind.</exception>
    public Order(string? network, string? type, string[]? pids, string? key)
    {
        PromotionLog.Assert(network != null, "Order network is null");
        PromotionLog.Assert(type != null, "Order type is null");
        PromotionLog.Assert(pids != null, "Order pids is null");
        PromotionLog.Assert(key != null, "Order key is null");
        adNetwork = network ?? "";
        adType = Enum.Parse<AdManager.AdType>(type ?? "");
        primaryKey = key ?? "";
        placementID = pids ?? [];
    }

    public string adNetwork { get; }

    public AdManager.AdType adType { get; }

    /// <summary>The network's id of the unit; "none" or the empty text switches the order off.</summary>
    public string primaryKey { get; }

    public string[] placementID { get; }

    public string? label { get; set; }
}
