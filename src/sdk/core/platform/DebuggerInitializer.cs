using CorlaModule.Sprocklet;
using CorlaPlatform.Diagnostics;
using Newtonsoft.Json;
using Quorvel;

namespace CorlaPlatform.Core;

/// <summary>The logger's gate: in the consent region no line reaches a listener until the terms are agreed.</summary>
[SendInterface(typeof(IDebuggerInitializer))]
public sealed class DebuggerInitializer : IDebuggerInitializer
{
    // Reading the flag may migrate it, which is for the main thread; the others go by its last answer.
    volatile bool isTermsAgreed;

    public bool IsDebuggerBlocked()
    {
        if (!Platform.IsNeedTargetingAdsAgree())
            return false;

        if (MainLoop.IsMainThread)
            isTermsAgreed = Platform.IsTOSAgreed;
        return !isTermsAgreed;
    }

    public void Initialize()
    {
        var attributes = new Dictionary<string, object>
        {
            ["app_id"] = Application.Identifier,
            ["app_ver"] = Application.Version,
            ["device_model"] = Application.Device.Model,
            ["store_type"] = PlatformContext.storeType.ToString(),
        };
        Log.Info(JsonConvert.SerializeObject(attributes));
        TraceListener.Init(attributes);
    }
}
