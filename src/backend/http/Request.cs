/*
 * Reads an HTTP message once, in the constructor, and then offers its path, query and buffered
 * body to the services in the forms they ask for. Text, Json and Form all work from the same
 * buffer, so they can be called repeatedly and in any order. Input that is missing or malformed
 * surfaces as a RefusalException, which a service can let pass instead of checking for itself.
 */
using System.Collections.Specialized;
using System.IO;
using System.IO.Compression;
using System.Net;
using System.Net.Http;
using System.Text;
using System.Web;
using Newtonsoft.Json;

namespace Lumivale.Backend;

/// <summary>A request as a service sees it. What cannot be read is refused with status 400.</summary>
sealed class Request
{
    /// <summary>
    /// Applies to the body as sent and, separately, to what a gzip body unpacks to.
    /// </summary>
    internal const int MaxBodyBytes = 16 * 1024 * 1024;

    readonly HttpRequestMessage message;

    public Request(HttpRequestMessage message)
    {
        this.message = message;
        Uri address = message.RequestUri ?? throw new RefusalException("no address");
        Path = address.AbsolutePath;
        Query = HttpUtility.ParseQueryString(address.Query);

        // Comes before the copy, so that a body declared too large is refused without being
        // buffered.
        if (message.Content?.Headers.ContentLength > MaxBodyBytes)
            throw new RefusalException("request too large", HttpStatusCode.RequestEntityTooLarge);

        var body = new MemoryStream();
        message.Content?.CopyTo(body, null, default);
        Body = body.ToArray();
    }

    public HttpMethod Method => message.Method;
    public string Path { get; }
    public NameValueCollection Query { get; }
    public byte[] Body { get; }
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>Refuses the request unless the value is there and not empty.</summary>
    public static string Require(string? value, string name) =>
        string.IsNullOrEmpty(value) ? throw new RefusalException($"{name} is missing") : value;

    /// <summary>
    /// Searches the message's headers and then the content's, because .NET files headers such as
    /// Content-Encoding under the content. The values are taken as they came, without parsing, and
    /// null means that neither has the header.
    /// </summary>
    public string? Header(string name) =>
        message.Headers.NonValidated.TryGetValues(name, out var values)
        || (message.Content != null && message.Content.Headers.NonValidated.TryGetValues(name, out values))
            ? values.ToString()
            : null;

    /// <summary>The body as a URL-encoded form, unpacked first if it came compressed.</summary>
    public NameValueCollection Form() =>
        HttpUtility.ParseQueryString(Header("Content-Encoding") == "gzip" ? Unpack() : Text);

    public T Json<T>() where T : class
    {
        try
        {
            return Wire.Parse<T>(Text);
        }
        catch (JsonException)
        {
            // The reader's own message may quote the body, which may hold a password.
            throw new RefusalException("the body is not the expected JSON");
        }
    }

    string Unpack()
    {
        try
        {
            using var gzip = new GZipStream(new MemoryStream(Body), CompressionMode.Decompress);
            var plain = new MemoryStream();
            Span<byte> chunk = stackalloc byte[4096];
            while (gzip.Read(chunk) is > 0 and int count)
            {
                plain.Write(chunk[..count]);
                // Few packed bytes can unpack to very many, so the output is measured after each
                // chunk and exceeds the limit by at most 4096 bytes before it is refused. The
                // catch below takes only InvalidDataException, so this refusal keeps its own
                // status.
                if (plain.Length > MaxBodyBytes)
                    throw new RefusalException("request too large", HttpStatusCode.RequestEntityTooLarge);
            }

            return Encoding.UTF8.GetString(plain.ToArray());
        }
        catch (InvalidDataException)
        {
            throw new RefusalException("the body is not gzip");
        }
    }
}
