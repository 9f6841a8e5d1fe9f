/*
 * Passes each SDK callback to AppsFlyer.LogCallback under a label of its own. The success callback
 * alone is virtual, so a subclass can use the data, and must call the base method to keep the log
 * line.
 */
using Lumivale.StandIns;

/// <summary>A conversion-data listener that only logs what it is told.</summary>
public class CustomAppsFlyerObjectScript : Component, IConversionDataListener
{
    public virtual void onConversionDataSuccess(string conversionData) =>
        AppsFlyer.LogCallback("didReceiveConversionData", conversionData);

    public void onConversionDataFail(string error) => AppsFlyer.LogCallback("didReceiveConversionDataWithError", error);

    public void onAppOpenAttribution(string attributionData) =>
        AppsFlyer.LogCallback("onAppOpenAttribution", attributionData);

    public void onAppOpenAttributionFailure(string error) =>
        AppsFlyer.LogCallback("onAppOpenAttributionFailure", error);
}
