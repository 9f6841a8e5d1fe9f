/*
 * Builds HTTP requests and sends them by one of two routes, both of which pass through
 * ConfigureRequest. GET, PUT and POST hand the Send routine to the task runner and return without
 * waiting; a failure there is only logged. PostAsync goes through SendAsync, which the caller
 * awaits and which throws on failure. The routes share the static tempHeaders: SetHeader fills it,
 * and the next request to be configured takes all of it.
 */
using System.Linq;
using System.Net.Http;
using System.Text;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;

namespace Quorvel;

/// <summary>Plain HTTP requests with a short time-out. A callback is called only when its request succeeded.</summary>
public static class Request
{
    /// <summary>The time-out of a request, in seconds.</summary>
    public const int QV_REQUEST_TIMEOUT = 3;

    static readonly ArgumentChecks Check = new(nameof(Request));
    static readonly Dictionary<string, string> tempHeaders = [];

    /// <summary>Queues a header for the next request only.</summary>
    /// <exception cref="ArgumentException">A header of that name is queued already.</exception>
    public static void SetHeader(string name, string value)
    {
        Check.NotEmpty(name);
        Check.NotEmpty(value);
        // Names are compared by exact case, so "Accept" and "accept" are two entries. Add throws
        // on a repeated name instead of replacing the queued value.
        tempHeaders.Add(name, value);
    }

    public static WebRequest GET(string url, Action<string>? callback = null)
    {
        Debugger.Verbose($"Request.Get url : {url}");
        var request = new WebRequest("GET", url);
        Start(request, "Request::GET success!", callback);
        return request;
    }

    public static void PUT(string url, byte[] data, Action<string>? callback)
    {
        Debugger.Verbose($"Request.Put url : {url}");
        Debugger.Verbose($"Request.Put data : {data.Length} bytes");
        StartUpload(url, "PUT", data, callback);
    }

    public static void PUT(string url, string method, byte[] data, Action<string>? callback)
    {
        Debugger.Verbose($"Request.Put({method}) url : {url}");
        Debugger.Verbose($"Request.Put({method}) data : {data.Length} bytes");
        StartUpload(url, method, data, callback);
    }

    public static void POST(string url, IReadOnlyDictionary<string, string> form, Action<string>? callback)
    {
        Debugger.Verbose($"Request.Post url : {url}");
        // Only the field names are logged; the values stay out of the log.
        Debugger.Verbose($"Request.Post form: {string.Join(", ", form.Keys)}");
        Start(FormPost(url, form), "Form upload complete!", callback);
    }

    /// <exception cref="HttpRequestException">The request failed.</exception>
    public static Task<string> PostAsync(string url, IReadOnlyDictionary<string, string> form) =>
        SendAsync(url, FormPost(url, form));

    /// <exception cref="HttpRequestException">The request failed.</exception>
    public static Task<string> PostAsync(string url, string postData) =>
        SendAsync(url, Post(url, postData, "application/json"));

    /// <summary>Gives a request the time-out and the queued headers.</summary>
    public static void ConfigureRequest(WebRequest request)
    {
        request.TimeoutSeconds = QV_REQUEST_TIMEOUT;
        foreach ((string name, string value) in tempHeaders)
            request.SetHeader(name, value);
        // Without this the headers would go out with later requests too, and queueing the same
        // name again would throw.
        tempHeaders.Clear();
    }

    static WebRequest FormPost(string url, IReadOnlyDictionary<string, string> form)
    {
        // Names and values are escaped separately, so that a "&" or "=" inside one can't split the
        // form: the field "a b" with value "x&y" becomes a%20b=x%26y. An empty form gives an empty
        // body.
        var fields = form.Select(field => $"{Uri.EscapeDataString(field.Key)}={Uri.EscapeDataString(field.Value)}");
        return Post(url, string.Join('&', fields), "application/x-www-form-urlencoded");
    }

    static WebRequest Post(string url, string body, string contentType)
    {
        var request = new WebRequest("POST", url) { Body = Encoding.UTF8.GetBytes(body) };
        request.SetHeader("Content-Type", contentType);
        return request;
    }

    static void StartUpload(string url, string method, byte[] data, Action<string>? callback) =>
        Start(new WebRequest(method, url) { Body = data }, "Request::PUT success!", callback);

    static void Start(WebRequest request, string successLine, Action<string>? callback) =>
        TaskRunner.Instance.Run(Send(request, successLine, callback));

    static IEnumerator Send(WebRequest request, string successLine, Action<string>? callback)
    {
        // An iterator's body doesn't run until it is first stepped, so the queued headers are
        // taken when the runner starts this routine, not when GET, PUT or POST builds it.
        ConfigureRequest(request);
        // The request is disposed once the send ends, while Result, Error and Text are read
        // afterwards, here and possibly by the caller of GET. They have to stay readable after
        // Dispose.
        using (request)
            yield return request.Send();

        if (request.Result != WebRequestResult.Success)
        {
            Debugger.Error(request.Error ?? "");
            yield break;
        }

        Debugger.Verbose(successLine);
        callback?.Invoke(request.Text);
    }

    static async Task<string> SendAsync(string url, WebRequest request)
    {
        Debugger.Verbose($"Request.PostAsync url : {url}");
        // Runs before the first await, so the queued headers are already taken when PostAsync
        // returns its task.
        ConfigureRequest(request);
        Log.Info("<color=red>send</color>");
        await request.SendAsync();
        Log.Info("<color=red>sended</color>");
        if (request.Result != WebRequestResult.Success)
            throw new HttpRequestException(request.Error);
        return request.Text;
    }
}
