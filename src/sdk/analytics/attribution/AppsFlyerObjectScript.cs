/*
 * Starts AppsFlyer with the key and app id set on the component, then copies the id from
 * AppsFlyer.GetId into the analytics user property af_id. With getConversionData on, the component
 * passes itself as the listener. The success callback then logs the raw text through the base
 * class, parses it, and copies four known keys into Profile.
 */
using System.Globalization;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.Diagnostics;
using Lumivale.StandIns;
using Quorvel;

/// <summary>Starts the attribution SDK and writes the install's campaign into the profile.</summary>
public sealed class AppsFlyerObjectScript : CustomAppsFlyerObjectScript
{
    internal const string TemplateName = "AppsFlyerObject";

    /// <summary>A secret: never log it.</summary>
    public string devKey = "";

    public string appID = "";
    public string UWPAppID = "";
    public string macOSAppID = "";
    public bool isDebug;
    public bool getConversionData;

    public override void onConversionDataSuccess(string conversionData)
    {
        base.onConversionDataSuccess(conversionData);
        if (AppsFlyer.ParseCallback(conversionData) is not { } data)
            return;

        Take("campaign", text => Profile.Campaign = text);
        Take("af_siteid", text => Profile.AFSiteID = text);
        Take("media_source", text => Profile.MediaSource = text);
        Take("af_keywords", text => Profile.AFKeywords = text);

        // A missing key leaves its Profile field as it was, while a key that is present with a
        // null value sets the field to empty text.
        void Take(string key, Action<string> store)
        {
            if (data.TryGetValue(key, out var value))
                store(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
        }
    }

    protected override void OnStart()
    {
        Debugger.Verbose($"AppsFlyerObjectScript.Start:: appID: {appID}, getConversionData: {getConversionData}");
        AppsFlyer.Initialize(devKey, appID, getConversionData ? this : null);
        // Subscribers run between Initialize and Start, so they can still configure the SDK before
        // it starts.
        AppsFlyerManager.OnAfterInitialize?.Invoke();
        AppsFlyer.EnableTcfDataCollection(true);
        AppsFlyer.Start();

        var id = AppsFlyer.GetId();
        AnalyticsHelper.SetUserProperty("af_id", id);
        Debugger.Verbose("AppsFlyerId : " + id);
    }

    [Template(TemplateName)]
    static Node Build() => new(TemplateName) { new AppsFlyerObjectScript() };
}
