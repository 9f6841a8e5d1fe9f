namespace CorlaModule.CommonLog;

/// <summary>One moment of a chance.</summary>
public interface IChanceInformative
{
    ChanceTimeStamp Time { get; }

    Classification Classification { get; }
}

/// <summary>The offer is shown.</summary>
public sealed record OpenIn(Classification Classification, How How, string? Where) : IChanceInformative
{
    public ChanceTimeStamp Time => ChanceTimeStamp.OPEN;
}

/// <summary>The player picks a way of taking the offer.</summary>
public sealed record StartIn(Classification Classification, string? DetailLocation) : IChanceInformative
{
    public ChanceTimeStamp Time => ChanceTimeStamp.START;

    public string Where => "";
}

/// <summary>The result arrives.</summary>
public sealed record EndOut(Classification Classification, string? UserCondition) : IChanceInformative
{
    public ChanceTimeStamp Time => ChanceTimeStamp.END;
}
