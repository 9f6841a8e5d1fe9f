using System.IO;
using System.Net;
using System.Net.Http;
using Lumivale.Backend;

namespace Lumivale.Tests;

public sealed class LogServiceTests
{
    [Fact]
    public async Task Uploads_are_bounded_in_number_and_size_and_cannot_name_a_path()
    {
        string folder = Directory.CreateTempSubdirectory("lumivale-").FullName;
        using var client = new HttpClient(new LocalBackend(new BackendOptions { Folder = folder, OperatorFile = "none" }));
        for (int i = 0; i <= LogUploadService.MaxDumps; i++)
            Assert.Equal(HttpStatusCode.OK, await Upload($"game_user_{i}.zip", 10));

        Assert.Equal(HttpStatusCode.BadRequest, await Upload("../escaped.zip", 10));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, await Upload("big.zip", LogUploadService.MaxDumpBytes + 1));
        Assert.Equal(LogUploadService.MaxDumps, Directory.GetFiles(folder, "*.zip", SearchOption.AllDirectories).Length);
        Directory.Delete(folder, recursive: true);

        async Task<HttpStatusCode> Upload(string name, int length)
        {
            var form = new StringContent(
                $"--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{name}\"\r\n\r\n{new string('x', length)}\r\n--b--");
            form.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "b") } };
            return (await client.PostAsync("https://upload.invalid/log/game/v1/files/upload", form)).StatusCode;
        }
    }
}
