using System.Globalization;

namespace Lumivale.StandIns;

/// <summary>A product as the application knows it, and as the store does.</summary>
public sealed record ProductDefinition(string id, string storeSpecificId, ProductType type);

/// <summary>How the store lists a product. This store has no list of its own, so the application hands it in.</summary>
public sealed record ProductMetadata(string localizedTitle, string localizedDescription, decimal localizedPrice)
{
    public string isoCurrencyCode { get; init; } = BillingScript.Currency;

    public string localizedPriceString => "$" + localizedPrice.ToString("0.00", CultureInfo.InvariantCulture);
}

/// <summary>A product of the store, with the purchase of it that was delivered last.</summary>
public sealed class Product(ProductDefinition definition, ProductMetadata metadata)
{
    public ProductDefinition definition { get; } = definition;

    public ProductMetadata metadata { get; } = metadata;

    public string? transactionID => Order?.TransactionId;

    public string? receipt => Order == null ? null : Newtonsoft.Json.JsonConvert.SerializeObject(Order);

    public bool hasReceipt => Order != null;

    internal Order? Order { get; set; }
}

/// <summary>One delivered purchase.</summary>
public sealed record PurchaseEventArgs(Product? purchasedProduct);
