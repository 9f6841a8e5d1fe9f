using Lumivale.StandIns;

namespace CorlaModule.Network;

/// <summary>Hears how much of a reply has come, from 0 to 1.</summary>
public interface IProgressReceiver
{
    void ProgressDownload(float progress);
}

/// <summary>Takes a text reply, for callers that prefer an object to two callbacks.</summary>
public interface IWebRequestReceiver : IProgressReceiver
{
    void ReceiveWebResponse(WebRequestError error, string? text);
}

/// <summary>Takes a downloaded bundle, for callers that prefer an object to two callbacks.</summary>
public interface IAssetBundleDownloadReceiver : IProgressReceiver
{
    void ReceiveDownload(WebRequestError error, AssetBundle? bundle);
}
