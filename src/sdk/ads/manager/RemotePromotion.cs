using Newtonsoft.Json;

namespace Quorvel.Promotion;

/// <summary>The ad settings that the operator can change remotely. Zero leaves a setting as it is.</summary>
public sealed class RemotePromotion
{
    public int interstitialTriggerLevel;
    public int rewardDailyLimit;

    public override string ToString() => JsonConvert.SerializeObject(this);
}
