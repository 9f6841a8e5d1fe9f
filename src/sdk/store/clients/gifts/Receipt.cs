namespace Wrenfold;

/// <summary>What came of telling the service that gifts were received.</summary>
enum Receipt
{
    /// <summary>It has forgotten them.</summary>
    Received,

    /// <summary>It surely did not act: the request never reached it, or it answered that the receipt failed.</summary>
    Refused,

    /// <summary>No answer that can be read came back, so it may have forgotten them, or not.</summary>
    Unknown,
}
