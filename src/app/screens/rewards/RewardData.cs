/// <summary>A prize: some coins, or some of an item.</summary>
public class RewardData(ITEM_TYPE type, int count)
{
    public readonly ITEM_TYPE type = type;
    public readonly int count = count;

    public Sprite? IconSprite => type != ITEM_TYPE.COIN
        ? PlayItemManager.GetItemIcon(type)
        : SpriteCollection.GetSprite(count switch
        {
            <= 150 => "image_coin_02",
            <= 250 => "image_coin_03",
            _ => "image_coin_04",
        });
}
