/*
 * Posts each file as a form with two fields, the file itself and a user name taken from the file's
 * name. Dispatch starts one routine per file and does not wait, so results may come in any order.
 * A file that cannot be read is reported through the same callback as a failed request.
 */
using System.IO;
using System.Linq;
using System.Text;

namespace CorlaPlatform.LogFileUploader;

/// <summary>Uploads log dumps, each in a multipart request of its own.</summary>
public sealed class FileDispatcher(Component holder)
{
    const double TimeoutSeconds = 30;

    readonly Component holder = holder ?? throw new ArgumentNullException(nameof(holder));

    /// <param name="endCall">Called exactly once for each file, with an error text unless it arrived.</param>
    public void Dispatch(string url, string[] filePaths, Action<WebRequestResult, string?> endCall)
    {
        foreach (string path in filePaths)
            holder.StartRoutine(Upload(url, path, endCall));
    }

    static IEnumerator Upload(string url, string path, Action<WebRequestResult, string?> endCall)
    {
        string name = Path.GetFileName(path);
        using var request = new WebRequest("POST", url) { TimeoutSeconds = TimeoutSeconds };
        try
        {
            // Reading stays apart from sending because C# forbids a yield inside a try that has a
            // catch. A file deleted since it was chosen ends up in this catch.
            FillForm(request, name, File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            endCall(WebRequestResult.ConnectionError, e.Message);
            yield break;
        }

        Log.Info($"Send : zip file ({name})");
        yield return request.Send();
        if (request.Error == null)
            Log.Info($"File upload complete! (Response : {(request.Text.Length > 0 ? request.Text : "0")})");
        else
            Log.Error(request.Error);
        endCall(request.Result, request.Error);
    }

    static void FillForm(WebRequest request, string name, byte[] content)
    {
        // A fresh random boundary makes it practically impossible for the file's bytes to contain
        // the separator.
        string boundary = Randomness.NewGuid().ToString("N");
        string filePart = $"--{boundary}\r\nContent-Disposition: form-data; name=\"file\"; filename=\"{name}\"\r\n"
            + "Content-Type: application/zip\r\n\r\n";
        // The user is the second part of the name: "repo_u7_x.zip" gives "u7", and a name without
        // "_" gives an empty field. The leading line break ends the file's bytes, and the trailing
        // "--" closes the form.
        string userPart = $"\r\n--{boundary}\r\nContent-Disposition: form-data; name=\"username\"\r\n\r\n"
            + $"{name.Split('_').ElementAtOrDefault(1)}\r\n--{boundary}--\r\n";
        request.SetHeader("Content-Type", "multipart/form-data; boundary=" + boundary);
        request.Body = [.. Encoding.UTF8.GetBytes(filePart), .. content, .. Encoding.UTF8.GetBytes(userPart)];
    }
}
