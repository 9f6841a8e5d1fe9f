using System.IO;
using System.Text;
using Newtonsoft.Json;

namespace Lumivale.StandIns;

/// <summary>A purchase that the store has taken payment for.</summary>
sealed record Order(string ProductId, string TransactionId, DateTime PlacedUtc, bool IsPending);

/// <summary>
/// The store's own record of what is pending or owned. It lies apart from the settings and outlives their wipe.
/// </summary>
/// <remarks>
/// Its backup always holds what the file holds. The game grants what is delivered to it, so a backup one write behind
/// would, with the file damaged, deliver again an order that was closed once its goods were granted, or forget one
/// just paid for.
/// </remarks>
sealed class OrderBook(string path, List<Order> orders)
{
    const int Backups = 1;

    /// <exception cref="StorageException">The record is there but cannot be read.</exception>
    public static OrderBook Open()
    {
        string path = Path.Combine(Application.DataFolder, "store", "orders.json");
        return new OrderBook(path, SafeFile.Read(path, Parse) ?? []);
    }

    public Order? Find(string productId) => orders.Find(order => order.ProductId == productId);

    /// <summary>Takes the payment. Null when that could not be written down, and so has not happened.</summary>
    public Order? Place(string productId)
    {
        var order = new Order(productId, $"TEST.{Randomness.NewGuid():N}", Clock.UtcNow, IsPending: true);
        return Replace(productId, order) ? order : null;
    }

    public void Confirm(Order order, bool staysOwned)
    {
        if (Find(order.ProductId) is { IsPending: true } held && held.TransactionId == order.TransactionId)
            Replace(order.ProductId, staysOwned ? held with { IsPending = false } : null);
    }

    static List<Order>? Parse(byte[] content)
    {
        try
        {
            var read = JsonConvert.DeserializeObject<List<Order>>(Encoding.UTF8.GetString(content));
            return read?.TrueForAll(order => order is { ProductId: not null, TransactionId: not null }) == true
                ? read
                : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    bool Replace(string productId, Order? order)
    {
        List<Order> changed = orders.FindAll(other => other.ProductId != productId);
        if (order != null)
            changed.Add(order);
        try
        {
            SafeFile.WriteEverywhere(
                path, Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(changed, Formatting.Indented)), Backups);
        }
        catch (StorageException e)
        {
            Log.Warning(e.Message);
            return false;
        }

        orders = changed;
        return true;
    }
}
