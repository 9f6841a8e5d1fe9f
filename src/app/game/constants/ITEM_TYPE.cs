/// <summary>The three in-play items, and coins as they appear in reward tables. The values are stored.</summary>
public enum ITEM_TYPE
{
    TIMER = 0,
    CUT = 1,
    BOMB = 2,
    COIN = 3,
}
