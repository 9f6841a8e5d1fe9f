/*
 * Carries the texts and addresses read by LoadSetting, which asserts that none is blank.
 */
namespace CorlaModule.QVConsent;

/// <summary>The maker's name and pages. Packaged as JSON under the application's company name.</summary>
public sealed class QVConsentSetting
{
    public string companyDisplayName = "";
    public string termsOfServiceURL = "";
    public string privacyPolicyURL = "";
    public string advertisingPartnersURL = "";
    public string emailAddressForCRM = "";
    public string termsOfServiceKRURL = "";
    public string privacyPolicyKRURL = "";

    /// <summary>
    /// One null or empty field makes this false. A key absent from the JSON keeps its "" and is
    /// caught too, but a value of spaces passes.
    /// </summary>
    public bool DidFillEverything() => !Array.Exists(
        [
            companyDisplayName, termsOfServiceURL, privacyPolicyURL, advertisingPartnersURL, emailAddressForCRM,
            termsOfServiceKRURL, privacyPolicyKRURL,
        ],
        string.IsNullOrEmpty);
}
