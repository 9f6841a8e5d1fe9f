namespace Lumivale.StandIns;

/// <summary>Asks whether to buy a product. Its result is why not, or null when it is bought.</summary>
public sealed class PurchaseSheet(Product product) : SystemScreen<PurchaseFailureReason?>(
    "PurchaseSheet", coversGame: true)
{
    protected override void OnEscape() => Finish(PurchaseFailureReason.UserCancelled);

    void OnBuy()
    {
        if (Press.Allows(Press.Current, $"The purchase of {product.definition.id}"))
            Finish(null);
    }

    protected override Node Build() => new PlainCard
    {
        PlainParts.Emblem(PlainIcons.Store, PlainTheme.Success),
        PlainText.Title(product.metadata.localizedTitle).Verbatim(),
        PlainParts.Well().With(
            PlainText.Body(product.metadata.localizedDescription, PlainParts.WellContentWidth).Verbatim(),
            PlainText.Title(product.metadata.localizedPriceString, PlainParts.WellContentWidth)),
        PlainParts.Tag("Test purchase: no money is charged", PlainTheme.Caution),
        new Row(PlainTheme.Gap)
        {
            PlainButtons.Secondary("Cancel", OnEscape, PlainButtons.HalfWidth),
            // The sheet confirms what the player chose; a click that came with the one that chose cannot confirm.
            PlainButtons.Primary("Buy", OnBuy, PlainButtons.HalfWidth),
        },
    };
}
