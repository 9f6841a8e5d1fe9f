namespace CorlaPlatform.AnalyticsBase;

/// <summary>The remote setting of one action event.</summary>
public sealed class ActionEventConfig
{
    public string key = "";
    public int cv30BoundaryValue;
}

/// <summary>A source of the action events' remote settings.</summary>
public abstract class ActionEventConfigHelper
{
    public abstract ActionEventConfig[] Configs { get; }

    public abstract event Action<ActionEventConfigHelper>? OnFetchComplete;

    public abstract void Init();
}
