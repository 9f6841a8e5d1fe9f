/*
 * Starts HTTP requests and delivers each outcome to a typed callback or a receiver object. The
 * public methods differ only in the request they build and the reader they pair with it; the
 * receiver overloads pass their object's methods on to the callback overloads. Start then takes a
 * number from the shared nextReqId, waits for the request, has the reader turn it into an error
 * and a reply, and calls back. A bundle found on the disk skips all this except the number and the
 * callback.
 */
using Lumivale.StandIns;

namespace CorlaModule.Network;

// Each of these returns the request's id at once, and later calls back exactly once.
public static partial class WebRequestHelper
{
    public delegate void HeadCallback(WebRequestError error, Dictionary<string, string>? headers);

    public delegate void GetCallback(WebRequestError error, string? text);

    public delegate void PostStringCallback(WebRequestError error, string? text);

    public delegate void PostBinaryCallback(WebRequestError error, byte[]? data);

    public delegate void AssetBundleCallback(WebRequestError error, AssetBundle? bundle);

    public delegate void ProgressCallback(float progress);

    public static int Head(string url, float timeout, HeadCallback? callback) =>
        Start(
            new WebRequest("HEAD", url),
            timeout,
            ReadHeaders,
            (error, headers) => callback?.Invoke(error, headers),
            null);

    public static int Get(string url, float timeout, GetCallback? callback, ProgressCallback? progress = null) =>
        Start(new WebRequest("GET", url), timeout, ReadText, (error, text) => callback?.Invoke(error, text), progress);

    /// <summary>
    /// The receiver must not be null, whereas a callback may be: taking its methods as delegates
    /// throws on null, before a request is made.
    /// </summary>
    public static int Get(string url, float timeout, IWebRequestReceiver receiver) =>
        Get(url, timeout, receiver.ReceiveWebResponse, receiver.ProgressDownload);

    public static int Post(
        string url, string? data, float timeout, PostStringCallback? callback, ProgressCallback? progress = null) =>
        Start(
            CreatePostRequest(url, TextBody(data), ContentType(TEXT_PLAIN)),
            timeout, ReadText, (error, text) => callback?.Invoke(error, text), progress);

    public static int Post(string url, string? data, float timeout, IWebRequestReceiver receiver) =>
        Post(url, data, timeout, receiver.ReceiveWebResponse, receiver.ProgressDownload);

    public static int Post(
        string url, byte[]? data, float timeout, PostBinaryCallback? callback, ProgressCallback? progress = null) =>
        Start(
            CreatePostRequest(url, data, ContentType(APP_OCTET_STREAM)),
            timeout, ReadBytes, (error, bytes) => callback?.Invoke(error, bytes), progress);

    public static int DownloadAssetBundle(
        string url, float timeout, AssetBundleCallback? callback, ProgressCallback? progress = null) =>
        StartBundle(url, null, timeout, callback, progress);

    /// <summary>A bundle that was downloaded under this hash before is taken from the disk.</summary>
    public static int DownloadAssetBundle(
        string url, UInt128 hash, float timeout, AssetBundleCallback? callback, ProgressCallback? progress = null)
    {
        // The disk is asked first. On a miss the hash travels with the download, so that
        // ReadBundle can store the bytes under it.
        if (AssetBundle.OpenCached(hash) is not { } cached)
            return StartBundle(url, hash, timeout, callback, progress);
        // Posted, not called here, so that the caller has its id before the callback runs. The
        // default error has no text and thus means success; progress is not reported on this path.
        MainLoop.Post(() => callback?.Invoke(default, cached));
        return ++nextReqId;
    }

    public static int DownloadAssetBundle(string url, float timeout, IAssetBundleDownloadReceiver receiver) =>
        DownloadAssetBundle(url, timeout, receiver.ReceiveDownload, receiver.ProgressDownload);

    public static int DownloadAssetBundle(
        string url, UInt128 hash, float timeout, IAssetBundleDownloadReceiver receiver) =>
        DownloadAssetBundle(url, hash, timeout, receiver.ReceiveDownload, receiver.ProgressDownload);

    static int StartBundle(
        string url, UInt128? hash, float timeout, AssetBundleCallback? callback, ProgressCallback? progress) =>
        Start(
            new WebRequest("GET", url),
            timeout, request =>
                ReadBundle(request, hash), (error, bundle) => callback?.Invoke(error, bundle), progress);

    /// <summary>
    /// A failed request keeps its own error. A reply that arrives but does not open as a bundle
    /// gets an error with both flags false, so only its text shows the failure.
    /// </summary>
    static (WebRequestError, AssetBundle?) ReadBundle(WebRequest request, UInt128? hash)
    {
        if (request.Result != WebRequestResult.Success)
            return (new WebRequestError(request), null);
        if (AssetBundle.Open(request.Data) is not { } bundle)
            return (new WebRequestError(false, false, "The reply is not an asset bundle"), null);
        // Stored only once the bytes have opened as a bundle; otherwise a bad reply would be kept
        // under the hash and looked up again by later calls.
        if (hash != null)
            AssetBundle.Cache(hash.Value, request.Data);
        return (default, bundle);
    }

    static int Start<TReply>(
        WebRequest request,
        float timeout,
        Func<WebRequest, (WebRequestError, TReply?)> read,
        Action<WebRequestError, TReply?> callback,
        ProgressCallback? progress)
    {
        int id = ++nextReqId;
        // Not awaited, so the id goes back while the request is still running.
        CompleteAsync().Forget();
        return id;

        async Task CompleteAsync()
        {
            // The request is disposed only after the callback returns, or if it throws, so the
            // reader can still take the reply from it.
            using (request)
            {
                var result = await WaitForRequest(
                    new WebResult<Action<WebRequestError, TReply?>>(request, callback, progress), timeout, id);
                (WebRequestError error, TReply? reply) = Outcome(result, read);
                result.callback!(error, reply);
            }
        }
    }
}
