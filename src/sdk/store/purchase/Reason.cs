namespace CorlaPlatform.Store;

/// <summary>
/// Why a store operation failed. A failure travels as an exception whose message is one of these names.
/// </summary>
public enum Reason
{
    None = 0,
    NetworkNotReachable = 2,
    AlreadyOnProcess = 3,
    InvalidProductId = 4,
    InvalidId = 5,
    NullProduct = 6,
    FailRestoreTransactions = 7,
    Unknown = 8,
    Uninitialized = 9,
    AlreadyInitialized = 10,
    PurchasingUnavailable = 11,
    NoProductsAvailable = 12,
    AppNotKnown = 13,
    ExistingPurchasePending = 15,
    ProductUnavailable = 16,
    SignatureInvalid = 17,
    UserCancelled = 18,
    PaymentDeclined = 19,
    DuplicateTransaction = 20,
    UnsupportedStoreType = 21,
}
