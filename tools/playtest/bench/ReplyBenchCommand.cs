using System.Diagnostics;
using System.Linq;
using System.Net;
using System.Net.Http;
using System.Text;

namespace Lumivale.Playtest;

/// <summary>
/// Answers one service client with a large reply and prints the longest frame that reading it took and the peak
/// working set of the process, which is why each shape is run in a process of its own.
/// </summary>
static class ReplyBenchCommand
{
    public static readonly string[] Shapes =
        [
            "gift-member", "gift-names", "control-center", "control-center-small", "control-center-unknown",
            "metadata-keys", "metadata-member", "metadata-nested", "cloud-save-keys", "cloud-save-member",
            "remote-config-values",
        ];

    const int ControlCenterMessages = 100_000;

    public static int Run(string shape)
    {
        if (!Shapes.Contains(shape))
        {
            Console.Error.WriteLine($"The shapes are: {string.Join(", ", Shapes)}");
            return 2;
        }

        var figures = new Dictionary<string, double>();
        Scenario.Sdk(player => figures = Measure(player, shape));
        foreach ((string name, double value) in figures)
            Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));
        return 0;
    }

    static Dictionary<string, double> Measure(Player player, string shape)
    {
        (string path, byte[] reply, Func<Task<bool>> fetch) = Shape(shape);
        // The application reads some of these services of itself at start-up, with a session key of its own; a large
        // reply to it too would have two reads decoding side by side, and the figures those of both.
        player.Http.Answer(path, request => IsOthers(request)
            ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(reply) });
        player.Launch();

        List<double> frames = [];
        player.RunFrame = () =>
        {
            // As the window does between frames, untimed: garbage is collected there rather than in a frame.
            player.Host.Rest();
            long start = Stopwatch.GetTimestamp();
            player.Host.Step();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        };
        frames.Clear();
        GC.Collect();
        using var process = Process.GetCurrentProcess();

        // Linux starts the peak afresh from here, so that the peak is that of reading, not of writing the reply.
        System.IO.File.WriteAllText("/proc/self/clear_refs", "5");
        process.Refresh();
        double before = process.WorkingSet64;
        bool isRead = player.AwaitInRealTime(fetch(), 600);
        process.Refresh();
        return new()
        {
            ["reply_mb"] = reply.Length / 1e6,
            ["read"] = isRead ? 1 : 0,
            ["frame_max_ms"] = frames.Max(),
            ["frame_median_ms"] = frames.Order().ElementAt(frames.Count / 2),
            ["frames"] = frames.Count,
            ["peak_working_set_mb"] = process.PeakWorkingSet64 / 1e6,
            ["working_set_before_mb"] = before / 1e6,
        };
    }

    // Each reply is written as bytes, so that making it costs the process little of what reading it is to show.
    static (string Path, byte[] Reply, Func<Task<bool>> Fetch) Shape(string shape) => shape switch
    {
        "gift-member" => ("/LoadItems", Written(reply =>
        {
            reply.Write(Utf8("""{"result":"success","items":[{"_id":"a","type":"inventory","itemId":"coin","""));
            reply.Write(Utf8("\"itemName\":\""));
            reply.Write(Enumerable.Repeat((byte)'n', 102_000_000).ToArray());
            reply.Write(Utf8("\"}]}"));
        }), Gifts),
        "gift-names" => ("/LoadItems", Written(reply =>
        {
            reply.Write(Utf8("""{"result":"success","items":["""));
            string name = new('n', 900);
            for (int i = 0; i < 100_000; i++)
            {
                reply.Write(Utf8(i == 0 ? "" : ","));
                reply.Write(Utf8($$"""{"_id":"{{i:x24}}","type":"inventory","itemId":"coin","""));
                reply.Write(Utf8($"\"itemName\":\"{name}\",\"itemCount\":1}}"));
            }

            reply.Write(Utf8("]}"));
        }), Gifts),
        // Blank messages, each of which the validation drops and reports.
        "control-center" => ControlCenterReply(i => $$"""{"idx":"{{i}}"}"""),
        // Messages that pass the validation, each looked up among the used ones.
        "control-center-small" => ControlCenterReply(i => $$"""{"idx":"m{{i}}","desc":"x"}"""),
        // Messages that pass the validation but grant no count of an item that the catalogue does not hold: none can show.
        "control-center-unknown" => ControlCenterReply(i => $$"""{"idx":"{{i}}","item":"z"}"""),
        "metadata-member" => ("/user/Read", Filled(
            "{\"result\":\"success\",\"user\":[{\"userId\":\"u\",\"dataMap\":{\"m\":\"", _ => "m", "", "\"}}]}",
            Pirrel.Backend.MaxReplyBytes), Metadata),

        // As deep as the decoder lets a value be, over and over, each level a container of its own.
        "metadata-nested" => ("/user/Read", Filled(
            """{"result":"success","user":[{"userId":"u","dataMap":{""",
            i => $"\"{i:x}\":" + new string('[', NestedDepth) + new string(']', NestedDepth), ",", "}}]}",
            Pirrel.Backend.MaxReplyBytes), Metadata),
        "cloud-save-keys" => ("/LoadDataIfNotEqual", Filled(
            """{"result":"success","isEqual":false,"lastUpdatedAt":"s","serverData":{""", i => $"\"{i:x}\":\"\"",
            ",", "}}", Galdric.Backend.MaxReplyBytes), CloudSave),
        "cloud-save-member" => ("/LoadDataIfNotEqual", Filled(
            "{\"result\":\"success\",\"isEqual\":false,\"lastUpdatedAt\":\"s\",\"serverData\":{\"m\":\"", _ => "m", "",
            "\"}}", Galdric.Backend.MaxReplyBytes), CloudSave),
        "remote-config-values" => ("/getConfig", Filled(
            """{"result":"success","data":[""", i => $$"""{"name":"{{i:x}}","value":""}""", ",", "]}",
            RemoteConfigMaxReplyBytes), RemoteConfig),
        _ => ("/user/Read", Written(reply =>
        {
            reply.Write(Utf8("""{"result":"success","user":[{"userId":"u","repoId":"r","dataMap":{"""));
            for (int i = 0; i < 400_000; i++)
                reply.Write(Utf8($"{(i == 0 ? "" : ",")}\"k{i}\":{i}"));
            reply.Write(Utf8("}}]}"));
        }), Metadata),
    };

    static (string Path, byte[] Reply, Func<Task<bool>> Fetch) ControlCenterReply(Func<int, string> message) =>
        ("/api/v1/profile", Utf8(Quorvel.Encryptor.Encrypt(
            """{"protocolVer":"2.1","userLv":5,"message":["""
            + string.Join(",", Enumerable.Range(0, ControlCenterMessages).Select(message)) + "]}")),
            ControlCenter);

    const string Key = "k3y";

    // The remote configuration client's cap, which its own tests hold; the client keeps it to itself.
    const int RemoteConfigMaxReplyBytes = 1024 * 1024;

    // The deepest a value of a reply may be is the decoder's limit of 64, less the levels of the reply around it.
    const int NestedDepth = 60;

    /// <summary>Whether the request carries a session key that is not the one the bench reads with.</summary>
    static bool IsOthers(SeenRequest request) => request.Headers.Any(header
        => header.Key.Equals(CorlaPlatform.Services.ServiceTransport.ApiKeyHeader, StringComparison.OrdinalIgnoreCase)
        && header.Value.Length > 0 && header.Value != Key);

    static byte[] Written(Action<System.IO.MemoryStream> write)
    {
        using var reply = new System.IO.MemoryStream();
        write(reply);
        return reply.ToArray();
    }

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// A head, as many items as fit before the tail within the limit, each after the separator but the first, and
    /// the tail: a reply as long as the client reads.
    /// </summary>
    static byte[] Filled(string head, Func<int, string> item, string separator, string tail, int limitBytes) =>
        Written(reply =>
        {
            reply.Write(Utf8(head));
            byte[] end = Utf8(tail);
            for (int i = 0; ; i++)
            {
                byte[] next = Utf8((i == 0 ? "" : separator) + item(i));
                if (reply.Length + next.Length + end.Length > limitBytes)
                    break;
                reply.Write(next);
            }

            reply.Write(end);
        });

    static async Task<bool> CloudSave() =>
        await Galdric.Backend.LoadDataIfNotEqual(Key, new()) is { serverData.Count: > 0 };

    static Task<bool> RemoteConfig() =>
        CorlaPlatform.RemoteConfig.VantorRemoteConfig.GetInstance.FetchAndActivateAsync();

    static async Task<bool> Gifts() => await Wrenfold.Backend.LoadItems(Key) is { items.Length: > 0 };

    static async Task<bool> ControlCenter()
    {
        await Quorvel.ControlCenter.GetControlCenterInfo();
        return Quorvel.ControlCenter.data != null;
    }

    static async Task<bool> Metadata() => await Pirrel.Backend.Read(Key, new()) is { user.Length: > 0 };
}
