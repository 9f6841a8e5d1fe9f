namespace Lumivale.StandIns;

public enum SubscriptionResult
{
    True = 0,
    False = 1,
    Unsupported = 2,
}

/// <summary>
/// The state of a bought subscription. In this store every one runs for thirty days and is not renewed.
/// </summary>
public sealed class SubscriptionInfo
{
    static readonly TimeSpan Term = TimeSpan.FromDays(30);

    readonly DateTime endUtc;

    /// <exception cref="ArgumentException">The product is not a subscription that has been bought.</exception>
    public SubscriptionInfo(Product product, string? introductoryPriceJson)
    {
        if (product is not { definition.type: ProductType.Subscription, Order: { } order })
            throw new ArgumentException($"{product.definition.id} is not a subscription with a receipt.");
        endUtc = order.PlacedUtc + Term;
        ProductId = product.definition.id;
        IntroductoryPriceJson = introductoryPriceJson;
    }

    public string ProductId { get; }

    public string? IntroductoryPriceJson { get; }

    public SubscriptionResult isExpired() =>
        Clock.UtcNow >= endUtc ? SubscriptionResult.True : SubscriptionResult.False;

    public TimeSpan getRemainingTime() => endUtc > Clock.UtcNow ? endUtc - Clock.UtcNow : TimeSpan.Zero;

    internal static bool HasLapsed(ProductType type, Order order) =>
        type == ProductType.Subscription && Clock.UtcNow >= order.PlacedUtc + Term;
}
