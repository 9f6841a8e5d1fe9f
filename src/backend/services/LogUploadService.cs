/*
 * Takes a multipart form by POST, finds the part that holds a zip file and writes it to the
 * uploads folder under the name the client gave. Each upload then trims the folder to the newest
 * MaxDumps files. Forget finds an account's dumps by their file names alone, as no other record of
 * the owner is kept.
 */
using System.IO;
using System.Linq;
using System.Net;
using System.Text;
using System.Text.RegularExpressions;

namespace Lumivale.Backend;

/// <summary>Keeps the newest log dumps that players have sent.</summary>
sealed partial class LogUploadService(BackendContext backend) : Service
{
    internal const int MaxDumps = 20;
    internal const int MaxDumpBytes = 4 * 1024 * 1024;

    /// <summary>
    /// Created on each use, so listing the files works even before the first upload.
    /// </summary>
    DirectoryInfo Folder => Directory.CreateDirectory(Path.Combine(backend.Options.Folder, "uploads"));

    // The name becomes a path, so only a plain one matches.
    [GeneratedRegex("""\A\r\nContent-Disposition: form-data; name="file"; """
        + """filename="([A-Za-z0-9_+-]{1,200}\.zip)"\r\n(?:.+\r\n)*?\r\n""")]
    private static partial Regex FilePartHeader { get; }

    public override void Map(RouteTable routes) => routes.Post("/v1/files/upload", Upload);

    public override void Forget(string userId)
    {
        // The owner is the second piece between underscores: a_42_b.zip belongs to account 42. A
        // name without an underscore gives null and is kept.
        foreach (FileInfo dump in Folder.GetFiles().Where(dump => dump.Name.Split('_').ElementAtOrDefault(1) == userId))
            dump.Delete();
    }

    Reply Upload(Request request)
    {
        string boundary =
            Request.Require(request.Header("Content-Type")?.Split("boundary=").ElementAtOrDefault(1), "form");

        // Latin-1 maps bytes to characters one to one, so the file comes through a search for text unharmed.
        string[] parts = ("\r\n" + Encoding.Latin1.GetString(request.Body)).Split("\r\n--" + boundary.Trim('"'));
        string part = Request.Require(Array.Find(parts, FilePartHeader.IsMatch), "file");
        Match header = FilePartHeader.Match(part);
        // The pattern is anchored at the start of the part, so the header's length is also where
        // the file's content begins.
        if (part.Length - header.Length > MaxDumpBytes)
            throw new RefusalException("file too large", HttpStatusCode.RequestEntityTooLarge);

        string name = header.Groups[1].Value;
        File.WriteAllBytes(Path.Combine(Folder.FullName, name), Encoding.Latin1.GetBytes(part[header.Length..]));
        var others = Folder.GetFiles().Where(dump => dump.Name != name);
        // The dump just written is left out of the candidates, so it survives whatever its time
        // stamp; with 19 others kept, the folder holds 20.
        foreach (FileInfo old in others.OrderByDescending(dump => dump.LastWriteTimeUtc).Skip(MaxDumps - 1))
            old.Delete();
        return Reply.Success();
    }
}
