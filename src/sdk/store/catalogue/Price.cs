namespace CorlaPlatform.Store;

/// <summary>What a shop item is bought with: money at the platform store, or an action.</summary>
public enum ItemType
{
    Cash2Item = 0,
    Action2Item = 1,
}

/// <summary>The kind of price that goes with each <see cref="ItemType"/>.</summary>
public enum PriceType
{
    Cash = 0,
    Action = 1,
}

/// <summary>A named price point of the platform store.</summary>
public sealed class Price
{
    public string name = "";
    public string priceID = "";
}
