namespace Lumivale.StandIns;

/// <summary>Whether the consent form has to be shown.</summary>
public enum ConsentRequirement
{
    Unknown,
    NotRequired,
    Required,
    Obtained,
}

/// <summary>Why a step of the consent service failed.</summary>
public sealed record FormError(string Message);

/// <summary>
/// What the consent service is told. With no server to locate the device, the caller gives the region.
/// </summary>
public sealed record ConsentRequest(bool IsInConsentRegion, bool TagForUnderAgeOfConsent);

/// <summary>Stands in for the consent service's knowledge of this player.</summary>
public static class ConsentInformation
{
    /// <summary>As of the last update.</summary>
    public static ConsentRequirement Status { get; private set; }

    /// <summary>Lets a test make every update fail.</summary>
    public static FormError? ScriptedError { get; set; }

    public static void Update(ConsentRequest request, Action<FormError?> onDone) => MainLoop.Post(() =>
    {
        if (ScriptedError is null)
            Status = StatusFor(request);
        onDone(ScriptedError);
    });

    static ConsentRequirement StatusFor(ConsentRequest request)
    {
        if (!request.IsInConsentRegion || request.TagForUnderAgeOfConsent)
            return ConsentRequirement.NotRequired;
        return Prefs.HasKey(ConsentForm.VendorConsentsKey) ? ConsentRequirement.Obtained : ConsentRequirement.Required;
    }
}
