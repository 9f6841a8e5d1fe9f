/*
 * Holds PacedJsonReading to the results of JsonReading, which reads the same text in one go with
 * the same settings. Record gathers many kinds of member for the small texts, and Reply carries
 * the large one. A paced read is a task that moves on as the player steps through frames, so each
 * test launches a player first and then waits through it. Texts that the whole read refuses must
 * fail in the paced read too.
 */
using System.IO;
using System.Linq;
using CorlaPlatform;
using Newtonsoft.Json;

namespace Lumivale.Tests;

/// <summary>
/// A reply read a bounded amount each frame gives what reading it whole gives, over as many frames in each run.
/// </summary>
public class PacedJsonReadingTests
{
    /// <summary>
    /// Without this, Json.NET would turn a date-like string into a DateTime inside an object-typed
    /// member or map. Members declared as DateTime are still converted.
    /// </summary>
    static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public sealed class Record
    {
        public string? name;
        public int count;
        public float share;
        public DateTime when;
        public object? anything;
        public Record? inner;
        public Record[]? array;
        /// <summary>
        /// Json.NET by default adds to a collection that already exists, so "first" stays in front
        /// of what the text brings. The row with "held" twice ends as first, second, third, fourth.
        /// </summary>
        public List<string> held = ["first"];
        public Dictionary<string, object?>? map;
        public Dictionary<string, float>? totals;
        public int[,]? grid;
        public Converted? converted;

        /// <summary>
        /// Appears in the serialized comparison but has no setter, so no text can fill it.
        /// </summary>
        public string? ReadOnly => name;
    }

    /// <summary>A record with a member that has its own converter, which is read whole.</summary>
    public sealed class Converted
    {
        [JsonConverter(typeof(Newtonsoft.Json.Converters.StringEnumConverter))]
        public DayOfWeek day;
        public List<string> held = ["first"];
    }

    /// <summary>What the services send: members that the reader takes one at a time.</summary>
    public sealed class Reply
    {
        public string? name;
        public int count;
        public Dictionary<string, object?>? map;
        public List<Reply>? list;
    }

    /// <summary>
    /// The rows cover empty and null texts, numbers in quotes, names in another case, unknown
    /// members, comments in odd places and duplicates. For a repeated plain member the last value
    /// wins: "b" and 2 in the final row.
    /// </summary>
    public static TheoryData<string> Readable => new()
    {
        "",
        "null",
        """{}""",
        """{"name":"a","count":"5","share":2.5,"when":"2024-02-29T12:00:00Z"}""",
        """{"converted":{"day":"Friday","held":["second"]},"array":[{"converted":{"day":5}}]}""",
        """{"name":"2024-02-29T12:00:00Z","anything":"2024-02-29T12:00:00Z","map":{"d":"2024-02-29T12:00:00Z"}}""",
        """{"inner":{"inner":{"name":"deep"}},"array":[{"count":1},null,{"held":["x"]}]}""",
        """{"held":["second","third"],"held":["fourth"]}""",
        """{"map":{"n":1,"f":1.5,"t":true,"s":"x","z":null,"o":{"a":[1,{"b":2}]},"l":[1,"2"]}}""",
        """{"totals":{"a":1,"b":"2"}}""",
        """{"anything":{"a":1},"grid":[[1,2],[3,4]],"Name":"by another case","unknown":{"deep":[1,2,3]}}""",
        """/* a comment */ {"name": /* here */ "a", "array": [ /* and here */ {"count": 2} ] } // and after""",
        """{"name":"a","name":"b","count":1,"count":2}""",
    };

    [Theory]
    [MemberData(nameof(Readable))]
    public void A_text_is_read_as_the_library_reads_it_whole(string json) => Scenario.Sdk(player =>
    {
        player.Launch();
        Record? whole = JsonReading.Deserialize<Record>(new StringReader(json), Settings);

        Record? paced = player.Await(PacedJsonReading.Deserialize<Record>(new StringReader(json), Settings));
        // Record has no value equality, so both results are written back to JSON and compared as
        // text, nested members included.
        Assert.Equal(JsonConvert.SerializeObject(whole), JsonConvert.SerializeObject(paced));
    });

    /// <summary>
    /// In turn: content after the end, a text cut short, a word for a number, an object for an
    /// array, an array for a map, and an array for the record itself.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"a"} {"name":"b"}""")]
    [InlineData("""{"name":"a" """)]
    [InlineData("""{"count":"many"}""")]
    [InlineData("""{"array":{"count":1}}""")]
    [InlineData("""{"map":[1]}""")]
    [InlineData("""[{"name":"a"}]""")]
    public void A_text_that_cannot_be_read_whole_cannot_be_read_paced(string json) => Scenario.Sdk(player =>
    {
        player.Launch();
        Assert.ThrowsAny<JsonException>(() => JsonReading.Deserialize<Record>(new StringReader(json), Settings));

        Task<Record?> paced = PacedJsonReading.Deserialize<Record>(new StringReader(json), Settings);
        // Waits for completion without awaiting, so the failure stays in the task, where it is
        // wrapped in an AggregateException.
        player.WaitUntil(() => paced.IsCompleted);
        Assert.IsAssignableFrom<JsonException>(paced.Exception?.InnerException);
    });

    [Fact]
    public void A_large_text_is_read_over_several_frames_and_over_as_many_in_every_run() => Scenario.Sdk(player =>
    {
        player.Launch();
        string map = string.Join(",", Enumerable.Range(0, 100_000).Select(i => $"\"key{i}\":{i}"));
        string records = string.Join(
            ",", Enumerable.Range(0, 20_000).Select(i => $$"""{"name":"r{{i}}","count":{{i}}}"""));
        // With two dollar signs, {{{map}}} is one literal brace on each side of the interpolated
        // value.
        string json = $$"""{"map":{{{map}}},"list":[{{records}}]}""";

        int[] frames = [.. Enumerable.Range(0, 2).Select(_ =>
        {
            int count = 0;
            Task<Reply?> paced = PacedJsonReading.Deserialize<Reply>(new StringReader(json), Settings);
            // Counts each check, including the one that finds the task complete.
            player.WaitUntil(() => { count++; return paced.IsCompleted; });
            // An integer read into an object-typed value is a long, hence the L.
            Assert.Equal(99_999L, paced.Result!.map!["key99999"]);
            Assert.Equal(19_999, paced.Result.list![^1].count);
            return count;
        })];

        Assert.Equal(frames[0], frames[1]);
        // Division rounds down. A text of two and a half budgets gives 2 here, so 3 or 4 checks
        // are accepted.
        int budgets = json.Length / PacedJsonReading.CharactersPerFrame;
        Assert.InRange(frames[0], 1 + budgets, 2 + budgets);
    });
}
