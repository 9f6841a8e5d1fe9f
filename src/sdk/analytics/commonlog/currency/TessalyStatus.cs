/*
 * The private constructor and the sealed class limit the statuses to those declared here.
 * TessalyTransactionLogger writes a status with ToString and gives the purchase count to EARN_IAP
 * and BUY only.
 */
using CorlaModule.Utility;

namespace CorlaModule.CommonLog;

/// <summary>What happened to an item in a currency transaction.</summary>
public sealed class TessalyStatus : EnumAlt<TessalyStatus>
{
    public static readonly TessalyStatus USE = new(1, "Use");
    public static readonly TessalyStatus EARN = new(2, "Earn");
    public static readonly TessalyStatus EARN_AD = new(3, "Earn_ad");
    public static readonly TessalyStatus EARN_IAP = new(4, "Earn_iap");
    public static readonly TessalyStatus BUY = new(5, "Buy");

    TessalyStatus(int val, string name) : base(val, name)
    {
    }
}
