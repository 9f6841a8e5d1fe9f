namespace CorlaModule.CommonLog;

// A saved row is these records as JSON, so the fields' names and order are a stored format.
public enum WinInfo
{
    CANCEL = -1,
    FAIL = 0,
    WIN = 1,
}

public enum ClearTimeStamp
{
    PENDING,
    PLAYING,
    FINISHING,
    DONE,
}

/// <summary>How far one mission of a stage has got.</summary>
public sealed class ClearMissionInfo
{
    public string? Name;
    public int Count;

    public ClearMissionInfo()
    {
    }

    public ClearMissionInfo(string name, int count) => (Name, Count) = (name, count);
}

/// <summary>What is gathered while a stage is played.</summary>
public sealed class ClearInfoDataMain
{
    public int earnMoveCount;
    public int continueCount;
    public string? assetBundleVersion;
    public string? dynamicDifficulty;
    public string? stageName;
    public string? narrowness;
    public List<string> usedItems = [];
    public HashSet<string> inventoryItems = [];
    public string? failReason;
    public string? customData = "";
}

/// <summary>A stage as it began.</summary>
public sealed class ClearInfoDataOnStart
{
    public int previousStar;
    public bool IsLastLv;
    public int givenMove;
    public ClearMissionInfo[]? startMissionInfo;
    public float playStart;
}

/// <summary>A stage as it ended, or as it stood at a pause.</summary>
public sealed class ClearInfoDataOnFinish
{
    public WinInfo winInfo;
    public int currentStar;
    public int leftMove;
    public ClearMissionInfo[]? finishMissionInfos;
    public int endScore;
    public float playEnd;
}
