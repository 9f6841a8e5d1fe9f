/*
 * Tests the recorders and documents that keep values in Prefs or in memory, and the typed handles
 * for single preferences. PlayerPrefsRecorder and LegacyRecorder name classes from two namespaces
 * that share one storage format, so either can read what the other wrote. A document adds a
 * version and a list of its own keys on top of the stored values, and DocumentJsonSerializer turns
 * a document into JSON and back. Several tests also write to Prefs directly to play the part of an
 * outside writer.
 */
using CorlaModule.Core;
using CorlaModule.Recorder;
using CorlaModule.Utility;
using LegacyRecorder = CorlaModule.Utility.PlayerPrefsRecorder;
using PlayerPrefsRecorder = CorlaModule.Recorder.PlayerPrefsRecorder;

namespace Lumivale.Tests;

public class RecorderTests
{
    /// <summary>
    /// Whole seconds, because the stored format drops anything finer. Day and month differ, so a
    /// swapped order would show.
    /// </summary>
    static readonly DateTime Afternoon = new(2024, 3, 5, 14, 7, 9);

    [Fact]
    public void Both_generations_share_one_encoding() => Scenario.Engine(_ =>
    {
        var writer = new PlayerPrefsRecorder();
        var reader = new LegacyRecorder();
        // The new recorder writes these and the old one reads them back below, while "list" goes
        // the other way.
        writer.Set("flag", true);
        writer.Set<object>("two", 2);
        writer.Set("date", Afternoon.AddMilliseconds(750));
        writer.Set<string?>("nothing", null);
        reader.Set("list", new[] { 1, 2 });

        // This is the raw storage: true becomes 1, null becomes the text "null", and the 750
        // milliseconds are gone.
        Assert.Equal(
            [1, "2024-03-05 14:07:09", "null", "[1,2]"],
            Array.ConvertAll(["flag", "date", "nothing", "list"], Prefs.GetValue));
        Assert.True(reader.Get("flag", false));
        // A stored 2 does not count as true, yet it reads back as 2 when asked for as an object.
        Assert.False(reader.Get("two", true));
        Assert.Equal(2, reader.Get<object>("two", 0));
        Assert.Equal(Afternoon, reader.Get("date", DateTime.MinValue));
        Assert.Equal([1, 2], writer.Get<int[]>("list", []));
    });

    [Fact]
    public void The_new_recorder_absorbs_failures_and_the_old_one_reports_them() => Scenario.Engine(player =>
    {
        var loop = new List<object>();
        // A list that contains itself cannot be serialized, and the bare text abc is not valid
        // JSON. These are the two failures tried on both recorders.
        loop.Add(loop);
        Prefs.SetString("text", "abc");

        Assert.Null(new PlayerPrefsRecorder().Get<string?>("text", null));
        Assert.False(new PlayerPrefsRecorder().Set("loop", loop));
        // Must be checked before the old recorder runs, because that one does log an assertion.
        Assert.False(player.HasLogged("[ASSERT]"));

        Assert.ThrowsAny<Exception>(() => new LegacyRecorder().Get<string?>("text", null));
        Assert.False(new LegacyRecorder().Set("loop", loop));
        Assert.True(player.HasLogged("[ASSERT]_Type_Invalid!!_List"));
        // A failed Set leaves no key behind in either case.
        Assert.False(Prefs.HasKey("loop"));
    });

    [Fact]
    public void The_dictionary_recorder_keeps_types_apart_but_deletes_them_together()
    {
        var recorder = new DictionaryRecorder();
        recorder.Set("a", 1);
        recorder.Set("a", "one");

        // No long was stored under "a", so the default 5 comes back.
        Assert.Equal((1, "one", 5L), (recorder.Get("a", 0), recorder.Get("a", ""), recorder.Get("a", 5L)));
        Assert.True(recorder.DeleteKey("a"));
        // The first delete removed the number and the text together, so nothing is left to delete.
        Assert.False(recorder.DeleteKey("a"));
    }

    [Fact]
    public void A_document_outlasts_a_kill_and_deletes_only_its_own_keys() => Scenario.Engine(
        first =>
        {
            var document = new PlayerPrefsDocument("A_");
            var scores = new Scores(document);
            scores.Record.Add(40);
            scores.Save();
            // Written past the document, so it is missing from the document's key list and
            // survives DeleteAll.
            Prefs.SetInt("stranger", 1);
            // Each SaveAll raises the version by one and Save on the record does not, hence 2 in
            // the next launch.
            document.SaveAll();
            document.SaveAll();
        },
        second =>
        {
            var document = new PlayerPrefsDocument("A_");
            Assert.Equal(2, document.Version);
            Assert.Equal([40], new Scores(document).Record);
            // The prefix "A_" goes on the document's own bookkeeping keys, not on the record's
            // key.
            Assert.Equal(["scores", "A_PlayerPrefsDocument_Version", "A_PlayerPrefsDocument_Keys"], document.GetKeys());

            document.DeleteAll();
            Assert.Equal(["stranger"], Prefs.Keys);
        });

    [Fact]
    public void An_exported_document_keeps_plain_values_as_well_as_json() => Scenario.Engine(_ =>
    {
        var document = new PlayerPrefsDocument("");
        document.Set("int", 5);
        document.Set("float", 0.5f);
        document.Set("text", "abc");
        // Looks like a number but must stay a string, or the leading zeros would be lost in the
        // export.
        document.Set("code", "007");
        document.Set("list", new[] { 1, 2 });

        string json = DocumentJsonSerializer.Serialize(document);
        MemoryDocument copy = DocumentJsonSerializer.Deserialize<MemoryDocument>(json)!;

        Assert.Equal("""{"int":5,"float":0.5,"text":"abc","code":"007","list":[1,2]}""", json);
        Assert.Equal((5, 0.5f, "007"), (copy.Get("int", 0), copy.Get("float", 0f), copy.Get("code", "")));
        // A text that cannot be read as a number gives the default.
        Assert.Equal(-1, copy.Get("text", -1));
        Assert.Equal(json, DocumentJsonSerializer.Serialize(copy));
        Assert.Null(DocumentJsonSerializer.Deserialize<MemoryDocument>("null"));
    });

    [Fact]
    public void Date_handles_write_the_general_form_and_read_any() => Scenario.Engine(
        new Setup { Culture = "de-DE" },
        _ =>
        {
            var date = new DateTimePlayerPrefs("date", DateTime.UnixEpoch);
            date.Set(Afternoon);
            // The month comes first and slashes separate the parts, despite the German culture, so
            // the stored text does not depend on the device.
            Assert.Equal("03/05/2024 14:07:09", Prefs.GetString("date"));
            Assert.Equal(Afternoon, new CachedDateTimePlayerPrefs("date", default).Get());

            Prefs.SetString("date", "2024-03-05 14:07:09");
            Assert.Equal(Afternoon, date.Get());
            // Text that is no date gives the default passed to the constructor.
            Prefs.SetString("date", "soon");
            Assert.Equal(DateTime.UnixEpoch, date.Get());
        });

    [Fact]
    public void Caches_hide_other_writers_until_they_are_cleared() => Scenario.Engine(_ =>
    {
        var count = new CachedIntPlayerPrefs("count");
        // The first Get caches its default, so the second ignores 7. The direct write of 9 stays
        // hidden until the cache is cleared.
        Assert.Equal((3, 3), (count.Get(3), count.Get(7)));
        Prefs.SetInt("count", 9);
        Assert.Equal(3, count.Get(0));
        PlayerPrefsCacher.Clear();
        Assert.Equal(9, count.Get(0));

        var list = new JsonPlayerPrefs<int[]>("list");
        Assert.Equal([1], list.Get([1])!);
        // Another handle's write is seen by the first handle. Repeated reads then return the very
        // same array, so a caller that changes it changes it for later readers as well.
        new JsonPlayerPrefs<int[]>("list").Set([2]);
        Assert.Equal([2], list.Get([1])!);
        Assert.Same(list.Get(null), list.Get(null));
    });

    sealed class Scores(IDocument document) : RecordBase<List<int>>(document)
    {
        protected override string Key => "scores";
    }
}
