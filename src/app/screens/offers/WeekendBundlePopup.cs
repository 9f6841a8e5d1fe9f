/// <summary>Sells the weekend's bundle. It closes with whether it was bought.</summary>
public sealed class WeekendBundlePopup : OfferPopup
{
    public const string PopupName = "WeekendBundlePopup";

    protected override string Key => WeekendBundle.Key;

    protected override string PricePrefix => "Only ";

    [Template(PopupName)]
    static Node Build() => new WeekendBundlePopup().Layout(
        "Weekend Bundle",
        "On Saturday and Sunday only.\nAny purchase ends the ad breaks.");
}
