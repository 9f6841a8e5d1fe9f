namespace CorlaModule.CommonLog;

/// <summary>An offer itself (<see cref="CHANCE"/>), or a way of taking it.</summary>
public enum Classification
{
    REWARD,
    INTERSTITIAL,
    IAP,
    CHANCE,
    USECOIN,
}

/// <summary>What brought an offer up.</summary>
public enum How
{
    NONE,
    START_EXPOSURE,
    EVENT_EXPOSURE,
    LACK_OF_COIN,
    ICON_TOUCH,
}

public enum ChanceTimeStamp
{
    OPEN,
    START,
    END,
    DONE,
}

/// <summary>The values of a chance row that its makers fill in.</summary>
public sealed class ChanceInfo
{
    public string classification = "";
    public string status = "";
    public string how = "";
    public string where = "";
    public string detailLocation = "";
    public string chanceTime = "";
    public string userCondition = "";
    public string holdingTime = "";
}
