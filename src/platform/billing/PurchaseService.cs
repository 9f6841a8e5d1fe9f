namespace Lumivale.StandIns;

/// <summary>Stands in for a phone's in-app purchase service. No money ever moves.</summary>
public static class PurchaseService
{
    static readonly JsonLinesFile Reports = new("transactions");

    /// <summary>The environment that the online services were started in; null until then.</summary>
    public static string? Environment { get; private set; }

    public static async Task InitializeCoreAsync(string environmentName)
    {
        await MainLoop.NextFrame();
        Environment = environmentName;
    }

    /// <summary>Answers in the next frame, and then delivers what is pending or owned.</summary>
    public static void Initialize(IStoreListener listener, ConfigurationBuilder builder) => MainLoop.Post(() =>
    {
        if (BillingScript.InitializationFailure is { } scripted)
        {
            listener.OnInitializeFailed(scripted, "The store did not start.");
            return;
        }

        StoreController controller;
        try
        {
            controller = new StoreController(listener, builder.Products, OrderBook.Open());
        }
        catch (StorageException e)
        {
            listener.OnInitializeFailed(InitializationFailureReason.PurchasingUnavailable, e.Message);
            return;
        }

        listener.OnInitialized(controller, new StoreExtensions(controller));
        controller.DeliverAll();
    });

    public static void ReportTransaction(string productId, decimal price, string currency, string? receipt) =>
        Reports.Append("transaction", new { productId, price, currency, receipt });
}

/// <summary>The products that the application wants to sell.</summary>
public sealed class ConfigurationBuilder
{
    /// <summary>Asked when a purchase is begun on the Apple store's own page, which this store does not have.</summary>
    public Action<Product>? ApplePromotionalPurchaseInterceptor { get; set; }

    internal List<Product> Products { get; } = [];

    /// <param name="storeIds">The product's id in a store, by the store's name.</param>
    public void AddProduct(string id, ProductType type, Dictionary<string, string> storeIds, ProductMetadata listing)
    {
        string storeId = System.Linq.Enumerable.FirstOrDefault(storeIds.Values, id);
        Products.Add(new Product(new ProductDefinition(id, storeId, type), listing));
    }
}
