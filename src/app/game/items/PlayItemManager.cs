using CorlaPlatform.Store;
using OptLinq;

/// <summary>The three item buttons: what they hold and cost, and which of them would help just now.</summary>
public sealed partial class PlayItemManager : Component
{
    const int OtherItemCost = 50;

    public static PlayItemManager Instance => PlaySceneHandler.Instance.itemManager;

    public ItemButton TimeItemButton { get; } = new(ITEM_TYPE.TIMER, Icons.Stopwatch, VQConst.ItemTimerCost);
    public ItemButton CutItemButton { get; } = new(ITEM_TYPE.CUT, Icons.Scissors, VQConst.ItemCutCost);
    public ItemButton BombItemButton { get; } = new(ITEM_TYPE.BOMB, Icons.Bomb, VQConst.ItemBombCost);

    /// <summary>Timer, cut, bomb: the order in which they unlock.</summary>
    public IReadOnlyList<ItemButton> ItemButtons { get; }

    public bool IsAllUnlocked => ItemButtons.All(static button => !button.IsLocked);

    /// <summary>Null for a type that has no button.</summary>
    public ItemButton? GetItemButton(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.TIMER => TimeItemButton,
        ITEM_TYPE.CUT => CutItemButton,
        ITEM_TYPE.BOMB => BombItemButton,
        _ => null,
    };

    public int GetItemCount(ITEM_TYPE type) => ButtonOf(type).Count;

    public int GetItemCost(ITEM_TYPE type) => type switch
    {
        ITEM_TYPE.TIMER => VQConst.ItemTimerCost,
        ITEM_TYPE.CUT => VQConst.ItemCutCost,
        ITEM_TYPE.BOMB => VQConst.ItemBombCost,
        _ => OtherItemCost,
    };

    public static Sprite GetItemIcon(ITEM_TYPE type) => SpriteCollection.GetSprite(type switch
    {
        ITEM_TYPE.CUT => "icon_scissors",
        ITEM_TYPE.BOMB => "icon_bomb",
        ITEM_TYPE.COIN => "image_coin_02",
        _ => "icon_timestop",
    })!;

    public void GetItem(ITEM_TYPE type, int n) => ButtonOf(type).GainItem(n);

    /// <inheritdoc cref="ItemButton.UseItem"/>
    public bool UseItem(ITEM_TYPE type, WalletSpend item) => ButtonOf(type).UseItem(item);

    /// <summary>Lights the cut on a tangled board, or else the bomb on a crowded one.</summary>
    public void CheckShineItemButton()
    {
        if (!IsAllUnlocked)
            return;

        Stackora game = Stackora.Instance;
        CutItemButton.ActiveShine(game.IsTangled);
        BombItemButton.ActiveShine(game.IsCrowded && !game.IsTangled);
        TimeItemButton.ActiveShine(false);
    }

    public void OffShineAll()
    {
        foreach (ItemButton button in ItemButtons)
            button.ActiveShine(false);
    }

    /// <summary>Puts the buttons as a new game finds them.</summary>
    public void ResetButtons()
    {
        OffShineAll();
        foreach (ItemButton button in ItemButtons)
        {
            button.InteractButton(true);
            button.SetSortingOrderToDefault();
            button.Refresh();
        }
    }

    ItemButton ButtonOf(ITEM_TYPE type) =>
        GetItemButton(type) ?? throw new ArgumentOutOfRangeException(nameof(type), type, "Not an in-play item.");
}
