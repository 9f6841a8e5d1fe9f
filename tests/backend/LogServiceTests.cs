/*
 * Uploads log archives to the backend through hand-written multipart requests and checks the
 * limits on their number, size and file names. The requests go straight to TestBackend.Answer, and
 * the files left in its folder are counted at the end.
 */
using System.IO;
using System.Net;
using System.Net.Http;
using Lumivale.Backend;

namespace Lumivale.Tests;

public sealed class LogServiceTests
{
    [Fact]
    public void Uploads_are_bounded_in_number_and_size_and_cannot_name_a_path()
    {
        using var backend = new TestBackend();
        // Runs one time more than MaxDumps. The surplus upload is accepted as well, so the final
        // count holds only if an archive has been dropped to keep within the limit.
        for (int i = 0; i <= LogUploadService.MaxDumps; i++)
            Assert.Equal(HttpStatusCode.OK, Upload($"game_user_{i}.zip", 10));

        Assert.Equal(HttpStatusCode.BadRequest, Upload("../escaped.zip", 10));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, Upload("big.zip", LogUploadService.MaxDumpBytes + 1));
        Assert.Equal(LogUploadService.MaxDumps, Array.FindAll(backend.Folder.Files, IsDump).Length);

        static bool IsDump(string path) => Path.GetExtension(path) == ".zip";

        HttpStatusCode Upload(string name, int length)
        {
            // The body is written out by hand so that the file name arrives exactly as given, path
            // parts included. The boundary b has to match the parameter set on the content type
            // below.
            var form = new StringContent(
                $"--b\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{name}\"\r\n\r\n"
                + $"{new string('x', length)}\r\n--b--");
            form.Headers.ContentType = new("multipart/form-data") { Parameters = { new("boundary", "b") } };
            const string Address = "https://upload.invalid/log/game/v1/files/upload";
            return backend.Answer(new HttpRequestMessage(HttpMethod.Post, Address) { Content = form }).StatusCode;
        }
    }
}
