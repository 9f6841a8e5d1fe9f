namespace CorlaModule.CommonLog;

/// <summary>The offer itself, timed without the spells in the background.</summary>
public sealed class ChanceMaker() : ChanceInfoMaker(Classification.CHANCE)
{
    public override void BuildUp(ref ChanceInfo info)
    {
        base.BuildUp(ref info);
        info.how = chanceInfo.how;
        info.where = chanceInfo.where;
        info.chanceTime = chanceInfo.chanceTime;
        info.userCondition = "";
    }

    public override void StartProcess(IChanceInformative? info)
    {
        if (info is not OpenIn open)
            return;

        Begin();
        chanceInfo.how = open.How.ToString().ToLowerInvariant();
        chanceInfo.where = open.Where ?? "";
    }

    public override void EndProcess(IChanceInformative? info)
    {
        if (info is not EndOut)
            return;

        clock.Stop();
        chanceInfo.chanceTime = clock.CalcTime();
    }

    public override void OnApplicationPause(bool isPaused)
    {
        if (isPaused)
            clock.Stop();
        else
            clock.WorkOn();
    }
}

/// <summary>An offer taken by watching a video.</summary>
public sealed class RewardMaker() : ChanceInfoMaker(Classification.REWARD);

/// <summary>An offer paid for with coins.</summary>
public sealed class UseCoinMaker() : ChanceInfoMaker(Classification.USECOIN);

/// <summary>An offer taken by a purchase; its row also says why one failed.</summary>
public sealed class IapMaker() : ChanceInfoMaker(Classification.IAP)
{
    public override void BuildUp(ref ChanceInfo info)
    {
        base.BuildUp(ref info);
        info.userCondition = chanceInfo.userCondition;
    }
}

/// <summary>An interstitial, which has no offer before it and so no place or offer time.</summary>
public sealed class InterstitialMaker() : ChanceInfoMaker(Classification.INTERSTITIAL)
{
    public override void BuildUp(ref ChanceInfo info)
    {
        base.BuildUp(ref info);
        info.userCondition = chanceInfo.userCondition;
        info.how = info.where = info.detailLocation = info.chanceTime = "";
    }
}
