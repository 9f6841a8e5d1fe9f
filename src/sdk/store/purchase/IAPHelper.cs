/*
 * Brings the purchase service up with the catalogue's products and keeps the state that buying and
 * restoring depend on. Initialize checks the preconditions, hands the products over and polls
 * until a callback moves InitState off Initializing. The callbacks come in through the nested
 * Listener, which passes them on to the helper; they leave the outcome in a static field that
 * Initialize then reports and returns. Success also stores the controller and the extensions, so
 * it has to come before a purchase or a restore.
 */
using System.Globalization;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

namespace CorlaPlatform.Store;

/// <summary>
/// The state gates the operations: Initialize gets through only in None, a purchase or a restore
/// only in Initialized. A failure that the service reports with a message goes back to None, so
/// that Initialize can be tried again.
/// </summary>
public enum InitStateType
{
    None = 0,
    Initializing = 1,
    Initialized = 2,
}

/// <summary>Registers the catalogue with the purchase service, listens to it and runs one purchase at a time.</summary>
public sealed partial class IAPHelper : SceneSingleton<IAPHelper>
{
    const string RecoverPoint = "tessaly";
    const ANALYTICS_TYPE StoreAnalyticsType = ANALYTICS_TYPE.NIMBRO | ANALYTICS_TYPE.FACEBOOK | ANALYTICS_TYPE.FIREBASE;

    static InitializationOutput _latestInitializationOutput = new();

    StoreController? storeController;
    StoreExtensions? storeExtension;
    Dictionary<string, string> intro_dict = [];

    public static InitStateType InitState { get; private set; }

    static TessalyInstance Catalogue => TessalyInstance.Instance;

    public async Task<InitializationOutput> Initialize()
    {
        try
        {
            await PurchaseService.InitializeCoreAsync("production");
            IapValidator.ValidateInitialization();
            StartService();
            await IapUtils.WaitUntil(() => InitState != InitStateType.Initializing);
        }
        catch (Exception e)
        {
            Debugger.Verbose("IAPHelper.Initialize::exception.Message: " + e.Message);
            // The validator throws with the name of a Reason as its message, so a call after a
            // successful one ends here as AlreadyInitialized, with InitState untouched. A text
            // that names no Reason becomes Unknown.
            _latestInitializationOutput =
                new InitializationOutput { reason = IapUtils.Str2Reason(e.Message), detailReason = "" };
        }

        InitializationOutput output = _latestInitializationOutput;
        Report("Tessaly_PrepareStore", output.ResultWord, output.reason.ToString(), output.detailReason);
        // Raised after a failure too and without arguments, so a handler has to look at InitState
        // to tell the two apart.
        Tessaly.OnFinishInitialize?.Invoke();
        return output;
    }

    internal void OnInitialized(StoreController controller, StoreExtensions extensions)
    {
        Debugger.Verbose("IAPHelper.OnInitialized::");
        storeController = controller;
        storeExtension = extensions;
        extensions.Apple.PurchaseDeferredListener = OnDeferred;
        intro_dict = extensions.Apple.GetIntroductoryPriceDictionary();
        // Set before InitState, because Initialize takes this output once it sees the state leave
        // Initializing.
        _latestInitializationOutput = new InitializationOutput { ok = true, detailReason = "" };
        InitState = InitStateType.Initialized;
        // Deliveries whose record could not be saved wait in a list; a write that Prefs announces
        // is the next chance to confirm them.
        Prefs.Written += ConfirmHeldBack;
        Report("IAPHelper_Initialized", Constants.SUCCESS);
    }

    /// <summary>
    /// Only logs; the overload with a message records the outcome and ends the wait in Initialize.
    /// </summary>
    internal void OnInitializeFailed(InitializationFailureReason reason) =>
        Debugger.Verbose($"IAPHelper.OnInitializeFailed::reason : {reason}");

    internal void OnInitializeFailed(InitializationFailureReason reason, string message)
    {
        Debugger.Verbose($"IAPHelper.OnInitializeFailed::reason : {reason} / message : {message}");
        _latestInitializationOutput =
            new InitializationOutput { reason = IapUtils.Str2Reason(reason.ToString()), detailReason = message };
        InitState = InitStateType.None;
    }

    public void OnDeferred(Product product) =>
        Debugger.Verbose("IAPHelper.OnDeferred - Purchase deferred : " + product.definition.id);

    public void OnPromotionalPurchase(Product product) =>
        Debugger.Verbose("IAPHelper.OnPromotionalPurchase - Attempted promotional purchase: " + product.definition.id);

    /// <summary>No report may change the outcome that it is about.</summary>
    static void Report(string eventName, params object?[] values) =>
        Log.Guard(() => AnalyticsHelper.LogEvent(eventName, StoreAnalyticsType, values));

    /// <summary>
    /// Reads the catalogue's price text the same way under every device language: "1,299.50" gives
    /// 1299.50, while "$4.99" gives null because no currency sign is accepted. Callers choose what
    /// null means: zero for the product metadata and the user totals, no revenue report in
    /// ReportRevenue.
    /// </summary>
    static decimal? PriceOf(ShopItem item) =>
        decimal.TryParse(item.price, NumberStyles.Number, CultureInfo.InvariantCulture, out decimal price)
            ? price
            : null;

    void StartService()
    {
        var builder = new ConfigurationBuilder();
        if (ApplicationUtil.IsAppleStore)
            builder.ApplePromotionalPurchaseInterceptor = OnPromotionalPurchase;
        foreach (ShopItem item in Catalogue.shopItems)
        {
            // Products are registered under the catalogue's own id, with productId as the name
            // that the store knows. Purchases and deliveries therefore find their item by item.id,
            // not by productId.
            builder.AddProduct(
                item.id,
                item.productType,
                new() { [IapUtils.GetIapStoreName()] = item.productId },
                new ProductMetadata(item.name, item.description, PriceOf(item) ?? 0));
        }

        // Set last, so that a failure above cannot leave the store initializing for ever.
        PurchaseService.Initialize(new Listener(this), builder);
        InitState = InitStateType.Initializing;
    }

    /// <summary>
    /// What the purchase service calls. It is apart from the helper so that only the service calls it: a delivery
    /// handed in by other code would grant or take back goods that nobody bought or lost.
    /// </summary>
    sealed class Listener(IAPHelper helper) : IStoreListener
    {
        public void OnInitialized(StoreController controller, StoreExtensions extensions) =>
            helper.OnInitialized(controller, extensions);

        public void OnInitializeFailed(InitializationFailureReason reason) => helper.OnInitializeFailed(reason);

        public void OnInitializeFailed(InitializationFailureReason reason, string message) =>
            helper.OnInitializeFailed(reason, message);

        /// <summary>
        /// Complete lets the store forget the delivery at once; Pending keeps it there until
        /// Confirm is called for it.
        /// </summary>
        public PurchaseProcessingResult ProcessPurchase(PurchaseEventArgs purchase) => helper.ProcessPurchase(purchase);

        public void OnPurchaseFailed(Product? product, PurchaseFailureReason reason) =>
            helper.OnPurchaseFailed(product, reason);
    }
}
