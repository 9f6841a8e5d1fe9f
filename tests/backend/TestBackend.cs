using System.Net;
using System.Net.Http;
using Lumivale.Backend;
using Newtonsoft.Json.Linq;

namespace Lumivale.Tests;

/// <summary>A local backend on a folder of its own, with a fixed clock, and a plain client for it.</summary>
sealed class TestBackend : IDisposable
{
    public const string CipherKey = "mint7314mint7314";

    LocalBackend backend;

    public TestBackend() => backend = Start();

    public TempFolder Folder { get; } = new();
    public List<string> Problems { get; } = [];
    public DateTime UtcNow { get; set; } = new(2024, 2, 29, 23, 59, 58, DateTimeKind.Utc);
    public string OperatorFile => Folder["operator.json"];

    public HttpResponseMessage Answer(HttpRequestMessage request) => backend.Answer(request);

    public static void Save(string path, byte[] content) => SafeFile.Write(path, content);

    /// <summary>Forgets all that is not on disk.</summary>
    public void Restart()
    {
        backend.Dispose();
        backend = Start();
    }

    /// <summary>Sends a request through the handler, which must have answered by the time it returns.</summary>
    public (HttpStatusCode Status, string Text) Send(
        string method, string path, string body = "", string? apiKey = null)
    {
        var request = new HttpRequestMessage(new HttpMethod(method), "https://any.invalid" + path)
        {
            Content = new StringContent(body),
        };
        if (apiKey != null)
            request.Headers.Add("apiKey", apiKey);

        Task<HttpResponseMessage> answer = new HttpMessageInvoker(backend).SendAsync(request, default);
        Assert.True(answer.IsCompletedSuccessfully);
        return (answer.Result.StatusCode, answer.Result.Content.ReadAsStringAsync().Result);
    }

    /// <summary>Posts a record and gives the reply, which must have status 200.</summary>
    public JObject Post(string path, object? record = null, string? apiKey = null)
    {
        var (status, text) = Send("POST", path, record == null ? "" : Wire.Format(record), apiKey);
        Assert.Equal(HttpStatusCode.OK, status);
        return JObject.Parse(text);
    }

    public (string UserId, string Password, string Session) CreateAccount()
    {
        JObject reply = Post("/login/CreateId");
        return ((string)reply["userId"]!, (string)reply["password"]!, (string)reply["session"]!);
    }

    /// <summary>A new session of the account, as after a restart.</summary>
    public string LogIn((string UserId, string Password, string Session) account) =>
        (string)Post("/login/Login", new { userId = account.UserId, password = account.Password })["session"]!;

    public void Dispose()
    {
        backend.Dispose();
        Folder.Dispose();
    }

    LocalBackend Start() => new(new BackendOptions
    {
        Folder = Folder["backend"],
        OperatorFile = OperatorFile,
        UtcNow = () => UtcNow,
        NewGuid = Guid.NewGuid,
        Country = () => "NZ",
        CipherKey = () => CipherKey,
        SaveFile = Save,
        ReportProblem = Problems.Add,
    });
}
