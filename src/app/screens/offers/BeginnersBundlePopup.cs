/// <summary>Sells the beginner's bundle. It closes without a result.</summary>
public sealed class BeginnersBundlePopup : OfferPopup
{
    /// <summary>
    /// The lobby's ShowOffer call spells this name out as a literal, so a change here must be made
    /// there too.
    /// </summary>
    public const string PopupName = "BeginnersBundlePopup";

    protected override string Key => BeginnersBundle.Key;

    protected override object? ResultOf(bool isBought) => null;

    [Template(PopupName)]
    static Node Build() => new BeginnersBundlePopup().Layout(
        "Beginner's Bundle",
        "A head start, sold only once.\nAny purchase ends the ad breaks.");
}
