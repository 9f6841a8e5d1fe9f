/*
 * Runs purchases between the purchase sheet, the order book and the listener. InitiatePurchase
 * shows the sheet, Conclude writes the order down, and Deliver hands it to the listener, which
 * completes it at once or later calls ConfirmPendingPurchase. DeliverAll repeats deliveries from
 * the book at start and on restore. An order is written before it is delivered, so one left
 * unconfirmed is found again.
 */
namespace Lumivale.StandIns;

/// <summary>The running store: its products, and the buying and confirming of them.</summary>
public sealed class StoreController
{
    const string EarlierPurchasePending =
        "Nothing was charged. An earlier purchase of this item has not been completed yet. Try again later.";

    readonly IStoreListener listener;
    readonly List<Product> products;
    readonly OrderBook orders;

    internal StoreController(IStoreListener listener, List<Product> products, OrderBook orders)
    {
        this.listener = listener;
        this.products = products;
        this.orders = orders;
    }

    public IReadOnlyList<Product> Products => products;

    internal PurchaseFailureReason? LastFailure { get; private set; }

    public Product? WithID(string id) => products.Find(product => product.definition.id == id);

    public Product? WithStoreSpecificID(string id) =>
        products.Find(product => product.definition.storeSpecificId == id);

    /// <summary>Shows the purchase sheet. Exactly one delivery or failure follows.</summary>
    public void InitiatePurchase(Product product)
    {
        // A confirmed consumable has left the book and a lapsed subscription is let through, so
        // both can be bought again. Any other order blocks the sale.
        if (orders.Find(product.definition.id) is { } held
            && !SubscriptionInfo.HasLapsed(product.definition.type, held))
        {
            // A tap that does nothing would leave the player to wonder why.
            if (held.IsPending)
                Refuse(EarlierPurchasePending);
            // Posted, so that the listener does not hear of the failure before this call has
            // returned.
            MainLoop.Post(() => Fail(
                product,
                held.IsPending
                    ? PurchaseFailureReason.ExistingPurchasePending
                    : PurchaseFailureReason.DuplicateTransaction));
            return;
        }

        new PurchaseSheet(product).Show(failure => Conclude(product, failure), BillingScript.Answers);
    }

    /// <summary>Closes a pending purchase. It may be called from inside the purchase's own delivery.</summary>
    public void ConfirmPendingPurchase(Product? product)
    {
        if (product?.Order is not { } order)
            return;

        // A lost confirmation leaves the order pending in the book, so the next DeliverAll
        // delivers it again. Otherwise a consumable's order is removed, and other types stay as
        // owned.
        if (BillingScript.ConfirmationsLost > 0)
            BillingScript.ConfirmationsLost--;
        else
            orders.Confirm(order, staysOwned: product.definition.type != ProductType.Consumable);
    }

    internal void DeliverAll()
    {
        // Owned orders are delivered as well as pending ones. The loop walks the products, so a
        // confirmation during a delivery may change the book.
        foreach (Product product in products)
        {
            if (orders.Find(product.definition.id) is { } order)
                Deliver(product, order);
        }
    }

    void Conclude(Product product, PurchaseFailureReason? failure)
    {
        // Null means the player bought. Place returns null when the order could not be saved, and
        // then nothing is delivered.
        if (failure != null)
        {
            Fail(product, failure.Value);
        }
        else if (orders.Place(product.definition.id) is { } order)
        {
            Deliver(product, order);
        }
        else
        {
            // The player said Buy, and a store that says nothing then leaves them to wonder whether they paid.
            Refuse(
                "Nothing was charged. The store could not write the order down, because the disk is full or cannot "
                + "be written to.");
            Fail(product, PurchaseFailureReason.PurchasingUnavailable);
        }
    }

    static void Refuse(string why) =>
        new AlertScreen("The purchase did not go through", why, "OK").Show(script: DeviceScript.AlertButtons);

    void Deliver(Product product, Order order) => Log.Guard(() =>
    {
        // Set before the listener is called, because ConfirmPendingPurchase reads it and may run
        // inside ProcessPurchase.
        product.Order = order;
        if (listener.ProcessPurchase(new PurchaseEventArgs(product)) == PurchaseProcessingResult.Complete)
            ConfirmPendingPurchase(product);
    });

    void Fail(Product product, PurchaseFailureReason reason)
    {
        // Recorded first, so that a listener that asks the transaction history during the callback
        // gets this reason.
        LastFailure = reason;
        listener.OnPurchaseFailed(product, reason);
    }
}
