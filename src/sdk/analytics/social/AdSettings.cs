/*
 * Forwards data-processing options to the social SDK's ad network call, either with a given
 * country and state or with null for both when the caller names no region.
 */
using Lumivale.StandIns;

namespace CorlaPlatform.FacebookSDK;

/// <summary>The data-processing options of the social vendor's ad network.</summary>
public static class AdSettings
{
    public static void SetDataProcessingOptions(string[] dataProcessingOptions) =>
        FB.SetAdDataProcessingOptions(dataProcessingOptions, country: null, state: null);

    public static void SetDataProcessingOptions(string[] dataProcessingOptions, int country, int state) =>
        FB.SetAdDataProcessingOptions(dataProcessingOptions, country, state);
}
