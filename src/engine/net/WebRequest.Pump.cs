/*
 * Runs web requests from the frame loop. Open must supply the shared client before Send, which
 * starts a transfer and lists the request in InFlight. Each Advance then polls the listed
 * requests, copying progress, headers and finally the reply or failure from the transfer, and
 * drops those that are done. Every ending goes through Finish, which acts only once.
 */
using System.Net.Http;

namespace Lumivale.Engine;

public sealed partial class WebRequest
{
    const int FirstErrorStatus = 400;

    static readonly List<WebRequest> InFlight = [];
    static HttpMessageInvoker? client;

    HttpTransfer? transfer;
    double sentTime;

    /// <summary>Sends the request; a routine can yield what this returns.</summary>
    public WebRequest Send()
    {
        if (client == null)
            throw new InvalidOperationException("The network is not open.");
        if (transfer != null)
            throw new InvalidOperationException("A request can be sent only once.");
        if (IsDone)
            return this;

        sentTime = Time.Real;
        // A malformed address does not throw here; the transfer keeps the exception, and the next
        // poll reports it as a connection error.
        transfer = new HttpTransfer(client, method, url, headers, Body, MaxReplyBytes);
        InFlight.Add(this);
        return this;
    }

    internal static void Open(HttpMessageHandler handler) => client = new HttpMessageInvoker(handler);

    /// <summary>Publishes what has happened to each request since the last frame.</summary>
    internal static void Advance()
    {
        // Code that awaited one request may send another from here; that one waits for the next frame.
        int count = InFlight.Count;
        for (int i = 0; i < count; i++)
            InFlight[i].Poll();
        // Removal waits until the loop is over, so that the indices in it stay valid.
        InFlight.RemoveAll(static request => request.IsDone);
    }

    void Poll()
    {
        if (IsDone || transfer == null)
            return;

        bool hasEnded = transfer.Poll();
        UploadProgress = transfer.UploadProgress;
        DownloadProgress = transfer.DownloadProgress;
        DownloadedBytes = transfer.DownloadedBytes;
        // A status of 0 means that no headers have been taken yet, so they are copied once,
        // possibly while the body is still arriving.
        if (StatusCode == 0 && transfer.Response != null)
            TakeHeaders(transfer.Response);

        // Failure is tested first because the transfer's poll returns true for a failure too. The
        // timeout comes last, so a reply that is complete in this frame still counts, however
        // late.
        if (transfer.Failure != null)
        {
            IsUnsent = transfer.IsUnsent;
            Finish(WebRequestResult.ConnectionError, transfer.Failure.Message);
        }
        else if (hasEnded)
            TakeReply(transfer);
        else if (TimeoutSeconds > 0 && Time.Real - sentTime >= TimeoutSeconds)
            Finish(WebRequestResult.ConnectionError, "Request timeout");
    }

    void TakeHeaders(HttpResponseMessage response)
    {
        StatusCode = (int)response.StatusCode;
        foreach (var (name, values) in response.Headers.NonValidated)
            responseHeaders[name] = values.ToString();
        foreach (var (name, values) in response.Content.Headers.NonValidated)
            responseHeaders[name] = values.ToString();
    }

    void TakeReply(HttpTransfer ended)
    {
        // A text read while the reply was on its way was that of no reply.
        Data = ended.Data;
        text = null;
        DownloadProgress = 1;
        // A status of 404 ends as StatusError, but the reply's body stays readable in Data.
        if (StatusCode < FirstErrorStatus)
            Finish(WebRequestResult.Success, null);
        else
            Finish(WebRequestResult.StatusError, $"HTTP/1.1 {StatusCode} {ended.Response?.ReasonPhrase}");
    }

    void Finish(WebRequestResult result, string? error)
    {
        if (IsDone)
            return;

        Result = result;
        Error = error;
        // Disposing cancels the exchange, which is what stops it after a timeout.
        transfer?.Dispose();
        // Completion comes last, since code waiting on it may run at once and must find Result and
        // Error set.
        completion.SetResult(this);
    }
}
