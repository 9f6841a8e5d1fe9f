namespace CorlaModule.Utility;

/// <summary>A candidate of a weighted pick.</summary>
public interface IProbabilityItem
{
    /// <summary>The weight, relative to the other candidates'.</summary>
    int Probability { get; }
}
