using System.Globalization;
using Quorvel;

/// <summary>Opens the help desk for modules that do not know which one the game has.</summary>
public static class Help
{
    public static Action? OnShowHelp { get; set; }
    public static Action? OnShowContact { get; set; }
    public static Action<string, string>? OnSetCustomMetaData { get; set; }

    public static void ShowHelp()
    {
        SetCustomMetaData("purchase_count", Platform.TotalPurchaseCount.ToString(CultureInfo.InvariantCulture));
        SetCustomMetaData("purchase_amount", Platform.TotalPurchaseAmount.ToString(CultureInfo.InvariantCulture));
        OnShowHelp?.Invoke();
    }

    public static void ShowContact() => OnShowContact?.Invoke();

    /// <summary>Records a fact about the player that goes with any message to support.</summary>
    public static void SetCustomMetaData(string metaKey, string metaValue) =>
        OnSetCustomMetaData?.Invoke(metaKey, metaValue);
}
