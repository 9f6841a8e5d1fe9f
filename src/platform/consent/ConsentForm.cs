namespace Lumivale.StandIns;

/// <summary>Stands in for the advertising consent form, which leaves its answer in the settings.</summary>
public sealed class ConsentForm
{
    public const string VendorConsentsKey = "IABTCF_VendorConsents";

    // One digit for each vendor. Readers take a text of a single digit for a refusal.
    const string AllVendors = "11";
    const string NoVendor = "0";

    ConsentForm()
    {
    }

    /// <summary>Lets a test make every load fail.</summary>
    public static FormError? ScriptedLoadError { get; set; }

    /// <summary>Lets a test make every showing fail.</summary>
    public static FormError? ScriptedShowError { get; set; }

    /// <summary>Calls back with either a form or an error.</summary>
    public static void Load(Action<ConsentForm?, FormError?> onDone) =>
        MainLoop.Post(() => onDone(ScriptedLoadError is null ? new ConsentForm() : null, ScriptedLoadError));

    public void Show(Action<FormError?> onDismissed)
    {
        if (ScriptedShowError is { } error)
        {
            MainLoop.Post(() => onDismissed(error));
            return;
        }

        bool? earlierAnswer = Prefs.HasKey(VendorConsentsKey) ? Prefs.GetString(VendorConsentsKey, "").Length > 1 : null;
        new ConsentFormScreen(earlierAnswer).Show(isAgreed =>
        {
            Prefs.SetString(VendorConsentsKey, isAgreed ? AllVendors : NoVendor);
            Prefs.Save();
            onDismissed(null);
        });
    }
}
