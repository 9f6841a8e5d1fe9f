using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using static CorlaPlatform.AnalyticsBase.Constants;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>Sums prices; the counter is the total in hundredths.</summary>
public abstract class PriceEvent(string key, int milestoneCents) : LifetimeEvent(key, [milestoneCents])
{
    public override bool UseFitToAllowedPostfix => true;

    public float TotalPrice => Prefs.GetFloat(Key + "_TotalPrice", 0);

    public virtual void AddPrice(float price)
    {
        // Saved last, when the counter's own save has usually covered it: every coin picked up in play comes here.
        Prefs.SetFloat(Key + "_TotalPrice", TotalPrice + price);
        SetValue((int)(TotalPrice * 100));
        Prefs.Save();
    }
}

/// <summary>Sums the worth of coins, which is nothing when the catalogue lacks their unit price.</summary>
public abstract class CoinPriceEvent(string key, int milestoneCents) : PriceEvent(key, milestoneCents)
{
    public override void AddPrice(float price)
    {
        Debugger.Assert(price > 0, "must price > 0f, check coin's unit price");
        base.AddPrice(price);
    }
}

/// <summary>The worth of the coins gained.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class GainCoinPriceEvent() : CoinPriceEvent(AEO_Events.GAIN_COIN_PRICE, milestoneCents: 500);

/// <summary>The worth of the coins spent.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class UseCoinPriceEvent() : CoinPriceEvent(AEO_Events.USE_COIN_PRICE, milestoneCents: 250);

/// <summary>The money paid.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class PurchaseEvent() : PriceEvent(AEO_Events.PURCHASE, milestoneCents: 99);
