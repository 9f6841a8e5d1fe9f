using CorlaModule.Sprocklet;
using static CorlaPlatform.AnalyticsBase.Constants;

namespace CorlaPlatform.AnalyticsBase;

/// <summary>The first day's boundary of games ended.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class ClearLevelCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.CLEAR_LEVEL;
    public override string RelatedEventKey => AEO_Events.CLEAR_LEVEL;
}

/// <summary>The first day's boundary of continues.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class ContinueCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.CONTINUE;
    public override string RelatedEventKey => AEO_Events.CONTINUE;
}

/// <summary>The first day's boundary of coins gained.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class GainCoinPriceCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.GAIN_COIN_PRICE;
    public override string RelatedEventKey => AEO_Events.GAIN_COIN_PRICE;
}

/// <summary>The first day's boundary of interstitials.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class InterstitialCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.INTERSTITIAL;
    public override string RelatedEventKey => AEO_Events.INTERSTITIAL;
}

/// <summary>The first day's boundary of play time.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class PlayTimeCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.PLAY_TIME;
    public override string RelatedEventKey => AEO_Events.PLAY_TIME;
}

/// <summary>The first day's boundary of money paid.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class PurchaseCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.PURCHASE;
    public override string RelatedEventKey => AEO_Events.PURCHASE;
}

/// <summary>The first day's boundary of sessions.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class SessionCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.SESSION;
    public override string RelatedEventKey => AEO_Events.SESSION;
}

/// <summary>The first day's boundary of coins spent.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class UseCoinPriceCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.USE_COIN_PRICE;
    public override string RelatedEventKey => AEO_Events.USE_COIN_PRICE;
}

/// <summary>The first day's boundary of rewarded videos.</summary>
[SendInterface(typeof(ActionEventBase), 0)]
public sealed class VideoCV30Event : ActionEventCV30Base
{
    public override string Key => AEO_CV30_Events.VIDEO;
    public override string RelatedEventKey => AEO_Events.VIDEO;
}
