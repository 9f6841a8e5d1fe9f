/// <summary>Remembers which item a tutorial is about.</summary>
public sealed class ItemTutorial : Component
{
    public ITEM_TYPE type { get; private set; }

    public void Show(ITEM_TYPE itemType) => type = itemType;
}
