public abstract partial class OfferPopup
{
    // PENDING(PlayItemManager): PlayItemManager.Instance.ItemButtons.All(button => !button.IsLocked);
    public static bool AreItemsUnlocked => false;
}
