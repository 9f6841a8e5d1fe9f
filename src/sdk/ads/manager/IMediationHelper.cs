namespace Quorvel.Promotion;

/// <summary>When the ad manager starts the mediation helper.</summary>
public enum MediationInitTiming
{
    BeforeUnits = 0,
    NextFrame = 1,
}

/// <summary>What the ad manager needs of a network apart from its units.</summary>
public interface IMediationHelper
{
    void Initialize();

    void SetAdsMuted(bool muted);

    int GetBannerHeightInPixel(AdSize adSize);
}
