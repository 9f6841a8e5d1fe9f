namespace CorlaPlatform.Store;

/// <summary>How a store operation ended.</summary>
public class CoreOutput
{
    public bool ok;
    public Reason reason;

    internal string ResultWord => ok ? Constants.SUCCESS : Constants.FAIL;
}

public sealed class RestoreOutput : CoreOutput;

public sealed class InitializationOutput : CoreOutput
{
    public string? detailReason;
}

public sealed class PurchaseOutput : CoreOutput
{
    public string? transactionId;
    public string? detailReason;

    /// <summary>What it settles, where the store answered that it was paid; only the store's answer has one.</summary>
    internal PaidAnswer? Paid { get; init; }
}
