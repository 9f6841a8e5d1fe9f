namespace Lumivale.StandIns;

/// <summary>Is told, as JSON texts, which campaign led to the install or to this launch.</summary>
public interface IConversionDataListener
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
