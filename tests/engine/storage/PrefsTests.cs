/*
 * Checks the settings store and what lies around it: owned and encrypted keys, saves put off by
 * holds, writers joined to a save, recovery from damaged files, the user key and the resource
 * folder. Many tests pass several actions to a scenario, one per launch, so that a later one sees
 * just what an earlier one got to disk. Others read the file directly or count Prefs.Written
 * events. HoldSaves is the centre of the longer tests: a save asked for within it is deferred
 * until the outermost hold ends, and an exception undoes the work.
 */
using System.IO;

namespace Lumivale.Tests;

public class PrefsTests
{
    /// <summary>
    /// Worked out at each use, so it follows the data folder in force at that moment.
    /// </summary>
    static string SettingsFile => Path.Combine(Application.DataFolder, Prefs.FileName);

    [Fact]
    public void Saved_values_survive_a_kill_and_unsaved_ones_do_not() => Scenario.Engine(
        new Setup { Culture = "de-DE" },
        first =>
        {
            Prefs.SetString("retyped", "text");
            // The same key again with another type: the number replaces the text, so GetString
            // falls back to its default after the relaunch.
            Prefs.SetInt("retyped", int.MinValue);
            // The scenario runs in German, which writes 0,1 with a comma. The file must not depend
            // on that.
            Prefs.SetFloat("tenth", 0.1f);
            // JSON has no number for infinity, so it takes a form of its own to come back.
            Prefs.SetFloat("endless", float.NegativeInfinity);
            // Quotes in a key, and a line break, a zero character and an emoji of two UTF-16 units
            // in a value, all have to be escaped or encoded and read back unchanged.
            Prefs.SetString("a \"key\"", "줄\n\0🙂");
            Assert.Equal(SaveResult.Written, Prefs.Save());
            Prefs.SetInt("unsaved", 1);
        },
        second =>
        {
            // Sorted by name, not in the order they were set.
            Assert.Equal(["a \"key\"", "endless", "retyped", "tenth"], Prefs.Keys);
            Assert.Equal(int.MinValue, Prefs.GetInt("retyped"));
            Assert.Equal("default", Prefs.GetString("retyped", "default"));
            Assert.Equal(0.1f, Prefs.GetFloat("tenth"));
            Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("endless"));
            Assert.Equal("줄\n\0🙂", Prefs.GetString("a \"key\""));
        });

    /// <summary>
    /// Keys that have an owner are written and deleted by it alone, and as any key is: held, put back by a hold whose
    /// work throws, and saved.
    /// </summary>
    [Fact]
    public void Keys_that_have_an_owner_are_written_by_it_alone() => Scenario.Engine(
        first =>
        {
            // Claims all keys that start with goods_ and the single key ledger. The returned
            // object is the way to write them.
            Prefs.OwnedPrefs owner = Prefs.Own("goods_*", "ledger");
            owner.SetString("goods_a", "kept");
            owner.SetInt("ledger", 1);

            // Plain writes and deletes of owned keys do not throw. They change nothing and are
            // logged, as the check for goods_b shows.
            Prefs.SetString("goods_a", "forged");
            Prefs.SetInt("goods_b", 2);
            Prefs.SetFloat("ledger", 3);
            Prefs.DeleteKey("ledger");
            Assert.ThrowsAny<Exception>(() => Prefs.HoldSaves(() =>
            {
                owner.SetString("goods_a", "undone");
                throw new InvalidOperationException();
            }));

            // An owner may not write outside its claim, the same pattern cannot be claimed twice,
            // and a second owner that names a key already covered by goods_* gets an exception and
            // not the key.
            Assert.Throws<ArgumentException>(() => owner.SetString("other", ""));
            Assert.Throws<InvalidOperationException>(() => Prefs.Own("goods_*"));
            Assert.Throws<ArgumentException>(() => Prefs.Own("goods_a", "more_*").SetString("goods_a", "forged"));
            Assert.True(first.HasLogged("The settings key goods_b has an owner"));
            Assert.Equal(SaveResult.Written, Prefs.Save());
        },
        second =>
        {
            Assert.Equal(["goods_a", "ledger"], Prefs.Keys);
            // Reading needs no owner.
            Assert.Equal(("kept", 1), (Prefs.GetString("goods_a"), Prefs.GetInt("ledger")));
        });

    [Fact]
    public void A_save_without_a_change_leaves_the_disk_alone() => Scenario.Engine(player =>
    {
        Prefs.SetInt("coins", 5);
        ProtectedPrefs.SetString("login", "secret");
        Prefs.Save();
        // With the file gone, any write would show by bringing it back.
        File.Delete(SettingsFile);

        Prefs.SetInt("coins", 5);
        // Must be recognised as the same value, although the store keeps it encrypted.
        ProtectedPrefs.SetString("login", "secret");
        Prefs.DeleteKey("absent");
        // Written means here that nothing is left to store, not that the disk was touched.
        Assert.Equal(SaveResult.Written, Prefs.Save());
        Assert.False(File.Exists(SettingsFile));
    });

    [Fact]
    public void Saves_under_holds_are_put_off_and_written_once_as_the_outermost_hold_ends() => Scenario.Engine(player =>
    {
        int writes = 0;
        Prefs.Written += () => writes++;
        // Adds one each time it is asked to write, so the stored number tells how often that
        // happened.
        Alongside.Join(() => Prefs.SetInt("written by", Prefs.GetInt("written by") + 1));
        string Stored() => File.Exists(SettingsFile) ? File.ReadAllText(SettingsFile) : "";

        // A hold does not ask for a save by itself: its change stays in memory, even after a
        // frame.
        Prefs.HoldSaves(() => Prefs.SetInt("unasked", 1));
        player.Step();
        Assert.Equal((0, ""), (writes, Stored()));

        Prefs.HoldSaves(() =>
        {
            Prefs.SetInt("outer", 1);
            Prefs.HoldSaves(() =>
            {
                Prefs.SetInt("inner", 1);
                Assert.Equal(SaveResult.Deferred, Prefs.Save());
            });
            Assert.Equal(SaveResult.Deferred, Prefs.Save());
            // A frame that passes during the hold must not write the deferred save either.
            player.Step();
            Assert.Equal((0, ""), (writes, Stored()));
        });
        player.Step();
        Assert.Equal(1, writes);
        Assert.Contains("\"inner\": 1", Stored());
        Assert.Contains("\"written by\": 1", Stored());

        // The holds are all gone, not below none.
        Prefs.SetInt("after", 1);
        Assert.Equal(SaveResult.Written, Prefs.Save());
        // HoldSaves hands back what its work returns, here the answer of a save made under the
        // hold.
        Assert.Equal(SaveResult.Deferred, Prefs.HoldSaves(Prefs.Save));
    });

    /// <summary>
    /// A writer that changes what an earlier one has put in, and asks for the save, as a hold's work or plainly, has it
    /// in this save, whichever was subscribed first; one that asks on every round ends the save all the same.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_a_writer_changes_in_an_earlier_ones_state_is_in_the_same_save(bool isHeld) => Scenario.Engine(
        player =>
        {
            int coins = 0;
            bool isDue = true;
            // Joined first, so in the first round it puts in 0 before the next writer raises coins
            // to 1. Only another round within the same save gets the 1 into the file.
            Alongside.Join(() => Prefs.SetInt("coins", coins));
            Alongside.Join(() =>
            {
                // Changes coins and asks for a save once. Without the flag it would do so in every
                // round.
                if (!isDue)
                    return;

                isDue = false;
                coins += 1;
                if (isHeld)
                    Prefs.HoldSaves(() => Prefs.Save());
                else
                    Prefs.Save();
            });
            Assert.Equal(SaveResult.Written, Prefs.Save());
            Assert.Contains("\"coins\": 1", File.ReadAllText(SettingsFile));

            int rounds = 0;
            // Asks again in each round and counts the answers that were Deferred. At least 2 shows
            // that rounds repeat, at most 10 that they come to an end.
            Alongside.Join(() => rounds += Prefs.Save() == SaveResult.Deferred ? 1 : 0);
            Assert.Equal(SaveResult.Written, Prefs.Save());
            Assert.InRange(rounds, 2, 10);
        });

    /// <summary>
    /// Work that throws under a hold leaves nothing: every kind of change it made is put back, with what a holder keeps
    /// outside the store, and nothing of it is written. A hold around it that goes on keeps its own changes.
    /// </summary>
    [Fact]
    public void A_hold_whose_work_throws_puts_everything_back_and_writes_none_of_it() => Scenario.Engine(player =>
    {
        Prefs.SetInt("coins", 100);
        Prefs.SetFloat("volume", 0.5f);
        Prefs.SetString("name", "Ann");
        Prefs.SetInt("retyped", 1);
        ProtectedPrefs.SetString("login", "secret");
        int outside = 1;
        Alongside.Join(
            static () => { },
            () =>
            {
                // Copies the value as the hold begins. The returned action puts that copy back if
                // the work throws.
                int kept = outside;
                return () => outside = kept;
            });
        Prefs.Save();
        player.Step();
        // The file, the keys and the count of writes are taken after the save and a frame, so
        // whatever differs later comes from the cases.
        string stored = File.ReadAllText(SettingsFile);
        string[] keys = [.. Prefs.Keys];
        int writes = 0;
        Prefs.Written += () => writes++;

        (string Change, Action Work)[] cases =
        [
            ("set", () =>
            {
                Prefs.SetInt("coins", 70);
                Prefs.SetFloat("volume", 1);
                Prefs.SetString("name", "Bo");
            }),
            ("added", () => Prefs.SetInt("bought", 1)),
            ("retyped", () => Prefs.SetString("retyped", "one")),
            ("deleted", () => Prefs.DeleteKey("name")),
            ("emptied", Prefs.DeleteAll),
            ("protected", () => ProtectedPrefs.SetString("login", "other")),
            ("unprotected", () => ProtectedPrefs.DeleteKey("login")),
            ("kept outside", () => outside = 2),
            ("saved", () =>
            {
                // The save is asked for before the throw, and has to be dropped with the change.
                Prefs.SetInt("coins", 0);
                Prefs.Save();
            }),
            ("nested", () => Prefs.HoldSaves(() => Prefs.HoldSaves(() => Prefs.SetInt("coins", 0)))),
        ];
        // The cases share one store and each starts from what the one before left, so a change not
        // fully put back also shows in the cases after it.
        Assert.All(cases, row =>
        {
            Assert.Throws<InvalidOperationException>(() => Prefs.HoldSaves(() =>
            {
                row.Work();
                throw new InvalidOperationException(row.Change);
            }));
            // Gives a save that was wrongly left pending the chance to be written and counted.
            player.Step();
            Assert.Equal(keys, Prefs.Keys);
            Assert.Equal(
                (100, 0.5f, "Ann", 1, "secret", 1, 0),
                (Prefs.GetInt("coins"), Prefs.GetFloat("volume"), Prefs.GetString("name"), Prefs.GetInt("retyped"),
                    ProtectedPrefs.GetString("login"), outside, writes));
        });

        // Nothing is left to write, and the disk is as it was.
        Assert.Equal(SaveResult.Written, Prefs.Save());
        player.Step();
        Assert.Equal((0, stored), (writes, File.ReadAllText(SettingsFile)));

        Prefs.HoldSaves(() =>
        {
            Prefs.SetInt("coins", 90);
            Assert.Throws<InvalidOperationException>(() => Prefs.HoldSaves(() =>
            {
                // Undone to 90, the value as the inner hold began, and not to the 100 from before
                // the outer one. The save asked for here goes too; the one written is the outer
                // hold's own.
                Prefs.SetInt("coins", 80);
                Prefs.SetInt("bought", 1);
                Prefs.Save();
                throw new InvalidOperationException("inner");
            }));
            Prefs.SetString("name", "Cy");
            Prefs.Save();
        });
        player.Step();
        Assert.Equal(
            (90, 0, "Cy", 1), (Prefs.GetInt("coins"), Prefs.GetInt("bought"), Prefs.GetString("name"), writes));
        Assert.Contains("\"coins\": 90", File.ReadAllText(SettingsFile));
    });

    [Fact]
    public void A_failing_save_is_reported_once_and_tried_again_until_it_works() => Scenario.Engine(
        first =>
        {
            List<string> events = [];
            Prefs.SaveFailed += _ => events.Add("failed");
            Prefs.SaveRecovered += () => events.Add("recovered");
            // A directory in the place of the temporary file makes each save fail until it is
            // removed.
            Directory.CreateDirectory(SettingsFile + ".tmp");
            Prefs.SetInt("coins", 5);
            Assert.Equal(SaveResult.Failed, Prefs.Save());
            // Long enough for further attempts, which must fail without a second report.
            first.Wait(12);
            Assert.Equal(["failed"], events);

            Directory.Delete(SettingsFile + ".tmp");
            // Nobody calls Save again: the store's own retry writes the value and reports the
            // recovery.
            first.Wait(6);
            Assert.Equal(["failed", "recovered"], events);
        },
        second => Assert.Equal(5, Prefs.GetInt("coins")));

    [Fact]
    public void The_player_is_told_when_saving_fails() => Scenario.Sdk(player =>
    {
        player.Step();
        // The same obstacle as above, but here the failure has to reach the screen, within a
        // second.
        Directory.CreateDirectory(SettingsFile + ".tmp");
        Prefs.SetInt("coins", 5);
        Prefs.Save();
        player.WaitUntil(() => player.Sees("Progress is not being saved"), seconds: 1);
    });

    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("{ \"int\": { \"coins\": 2")]
    public void A_damaged_file_gives_way_to_the_previous_save(string damage) => Scenario.Engine(
        first =>
        {
            // Two saves, so the file holds 2 and the save before it 1. An empty object counts as
            // damage as well, although it is valid JSON.
            for (int coins = 1; coins <= 2; coins++)
            {
                Prefs.SetInt("coins", coins);
                Prefs.Save();
            }

            File.WriteAllText(SettingsFile, damage);
        },
        second => Assert.Equal(1, Prefs.GetInt("coins")));

    [Fact]
    public void Protected_values_are_kept_encrypted_and_go_with_delete_all() => Scenario.Engine(
        first =>
        {
            ProtectedPrefs.SetString("login", "open sesame");
            Prefs.Save();
            // Protected keys are kept apart from plain ones and do not show up among them.
            Assert.False(Prefs.HasKey("login"));
            Assert.DoesNotContain("sesame", File.ReadAllText(SettingsFile));

            // The ciphertext is tied to its key: copied under another name, it does not count as a
            // value there.
            Prefs.SetCiphertext("moved", Prefs.GetCiphertext("login"));
            Assert.False(ProtectedPrefs.HasKey("moved"));
        },
        second =>
        {
            Assert.Equal("open sesame", ProtectedPrefs.GetString("login"));
            // Deletes protected values along with plain ones. The save makes that last into the
            // third launch.
            Prefs.DeleteAll();
            Prefs.Save();
        },
        third => Assert.False(ProtectedPrefs.HasKey("login")));

    [Fact]
    public void The_user_key_is_private_and_survives_damage()
    {
        using var folder = new TempFolder();
        string file = Path.Combine(folder["keys"], UserKey.FileName);
        byte[] key = UserKey.Open(folder["data"], folder["keys"]);
        // Unix file modes cannot be read on Windows. Elsewhere the owner alone may read and write
        // the key.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        File.WriteAllBytes(file, new byte[64]);
        // The damaged file must not lead to a new key, as what was encrypted with the old one
        // could then no longer be read.
        Assert.Equal(key, UserKey.Open(folder["data"], folder["keys"]));
    }

    [Fact]
    public void Resources_are_found_by_name_and_only_inside_their_folder() => Scenario.Engine(player =>
    {
        using var folder = new TempFolder();
        SafeFile.WriteText(folder["assets/tables/en.v2.json"], "\uFEFFwords");
        // The folder tables2 begins with the same letters as tables, so a mere prefix comparison
        // would list its file too.
        SafeFile.WriteText(folder["assets/tables2/de.json"], "");
        SafeFile.WriteText(folder["outside.txt"], "");
        Resources.Open(folder["assets"]);

        // Case does not matter, .json is left off while the dot in en.v2 belongs to the name, and
        // the byte order mark is not part of the text.
        Assert.Equal("words", Resources.LoadText("Tables/en.v2"));
        Assert.Equal(["tables/en.v2.json"], Resources.List("tables"));
        // The file exists, but neither a path that climbs out of the folder nor an absolute one
        // reaches it. The answer is null, not an exception.
        Assert.Null(Resources.LoadBytes("../outside.txt"));
        Assert.Null(Resources.LoadBytes(folder["outside.txt"]));
    });
}
