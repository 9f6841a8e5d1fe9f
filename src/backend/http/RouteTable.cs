using System.Net;
using System.Net.Http;

namespace Lumivale.Backend;

/// <summary>
/// Finds an operation by the end of the request's path, so a service root may have any host and any prefix. The
/// longest match wins, and "/" matches only the root itself.
/// </summary>
sealed class RouteTable
{
    readonly Dictionary<(HttpMethod Method, string Path), Func<Request, Reply>> operations = [];

    /// <summary>Also answers HEAD.</summary>
    public void Get(string path, Func<Request, Reply> operation) => operations.Add((HttpMethod.Get, path), operation);

    /// <summary>Takes the requests whose query starts with this key, ahead of the path's plain operation.</summary>
    public void Get(string path, string firstKey, Func<Request, Reply> operation) =>
        Get($"{path}?{firstKey}", operation);

    public void Post(string path, Func<Request, Reply> operation) => operations.Add((HttpMethod.Post, path), operation);

    public Reply Serve(Request request)
    {
        HttpMethod method = request.Method == HttpMethod.Head ? HttpMethod.Get : request.Method;
        string path = request.Path.Length > 1 ? request.Path.TrimEnd('/') : request.Path;
        string? firstKey = request.Query.Count > 0 ? request.Query.GetKey(0) : null;
        for (int start = path.IndexOf('/'); start >= 0; start = path.IndexOf('/', start + 1))
        {
            if (operations.TryGetValue((method, $"{path[start..]}?{firstKey}"), out var operation)
                || operations.TryGetValue((method, path[start..]), out operation))
                return operation(request);
        }

        return Reply.Failure("no such operation", HttpStatusCode.NotFound);
    }
}
