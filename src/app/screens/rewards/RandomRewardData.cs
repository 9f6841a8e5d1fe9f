/// <summary>A prize with its share of a draw.</summary>
public sealed class RandomRewardData(ITEM_TYPE type, int howMany, int weight) : RewardData(type, howMany)
{
    public readonly int weight = weight;
}
