using System.IO;

namespace Lumivale.Tests;

public class PrefsTests
{
    static string SettingsFile => Path.Combine(Application.DataFolder, Prefs.FileName);

    [Fact]
    public void Saved_values_survive_a_kill_and_unsaved_ones_do_not() => Scenario.Engine(
        new Setup { Culture = "de-DE" },
        first =>
        {
            Prefs.SetString("retyped", "text");
            Prefs.SetInt("retyped", int.MinValue);
            Prefs.SetFloat("tenth", 0.1f);
            Prefs.SetFloat("endless", float.NegativeInfinity);
            Prefs.SetString("a \"key\"", "줄\n\0🙂");
            Assert.Equal(SaveResult.Written, Prefs.Save());
            Prefs.SetInt("unsaved", 1);
        },
        second =>
        {
            Assert.Equal(["a \"key\"", "endless", "retyped", "tenth"], Prefs.Keys);
            Assert.Equal(int.MinValue, Prefs.GetInt("retyped"));
            Assert.Equal("default", Prefs.GetString("retyped", "default"));
            Assert.Equal(0.1f, Prefs.GetFloat("tenth"));
            Assert.Equal(float.NegativeInfinity, Prefs.GetFloat("endless"));
            Assert.Equal("줄\n\0🙂", Prefs.GetString("a \"key\""));
        });

    [Fact]
    public void A_save_without_a_change_leaves_the_disk_alone() => Scenario.Engine(player =>
    {
        Prefs.SetInt("coins", 5);
        ProtectedPrefs.SetString("login", "secret");
        Prefs.Save();
        File.Delete(SettingsFile);

        Prefs.SetInt("coins", 5);
        ProtectedPrefs.SetString("login", "secret");
        Prefs.DeleteKey("absent");
        Assert.Equal(SaveResult.Written, Prefs.Save());
        Assert.False(File.Exists(SettingsFile));
    });

    [Fact]
    public void Saves_under_holds_are_put_off_and_written_once_as_the_outermost_hold_ends() => Scenario.Engine(player =>
    {
        int writes = 0;
        Prefs.Written += () => writes++;
        Prefs.Writing += () => Prefs.SetInt("written by", Prefs.GetInt("written by") + 1);
        string Stored() => File.Exists(SettingsFile) ? File.ReadAllText(SettingsFile) : "";

        using (Prefs.HoldSaves())
            Prefs.SetInt("unasked", 1);
        player.Step();
        Assert.Equal((0, ""), (writes, Stored()));

        IDisposable outer = Prefs.HoldSaves();
        Prefs.SetInt("outer", 1);
        IDisposable inner = Prefs.HoldSaves();
        Prefs.SetInt("inner", 1);
        Assert.Equal(SaveResult.Deferred, Prefs.Save());
        inner.Dispose();
        inner.Dispose();
        Assert.Equal(SaveResult.Deferred, Prefs.Save());
        player.Step();
        Assert.Equal((0, ""), (writes, Stored()));

        outer.Dispose();
        outer.Dispose();
        player.Step();
        Assert.Equal(1, writes);
        Assert.Contains("\"inner\": 1", Stored());
        Assert.Contains("\"written by\": 1", Stored());

        // The holds are all gone, not below none.
        Prefs.SetInt("after", 1);
        Assert.Equal(SaveResult.Written, Prefs.Save());
        using (Prefs.HoldSaves())
            Assert.Equal(SaveResult.Deferred, Prefs.Save());
    });

    [Fact]
    public void A_failing_save_is_reported_once_and_tried_again_until_it_works() => Scenario.Engine(
        first =>
        {
            List<string> events = [];
            Prefs.SaveFailed += _ => events.Add("failed");
            Prefs.SaveRecovered += () => events.Add("recovered");
            Directory.CreateDirectory(SettingsFile + ".tmp");
            Prefs.SetInt("coins", 5);
            Assert.Equal(SaveResult.Failed, Prefs.Save());
            first.Wait(12);
            Assert.Equal(["failed"], events);

            Directory.Delete(SettingsFile + ".tmp");
            first.Wait(6);
            Assert.Equal(["failed", "recovered"], events);
        },
        second => Assert.Equal(5, Prefs.GetInt("coins")));

    [Fact]
    public void The_player_is_told_when_saving_fails() => Scenario.Sdk(player =>
    {
        player.Step();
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
            Assert.False(Prefs.HasKey("login"));
            Assert.DoesNotContain("sesame", File.ReadAllText(SettingsFile));

            Prefs.SetCiphertext("moved", Prefs.GetCiphertext("login"));
            Assert.False(ProtectedPrefs.HasKey("moved"));
        },
        second =>
        {
            Assert.Equal("open sesame", ProtectedPrefs.GetString("login"));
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
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));

        File.WriteAllBytes(file, new byte[64]);
        Assert.Equal(key, UserKey.Open(folder["data"], folder["keys"]));
    }

    [Fact]
    public void Resources_are_found_by_name_and_only_inside_their_folder() => Scenario.Engine(player =>
    {
        using var folder = new TempFolder();
        SafeFile.WriteText(folder["assets/tables/en.v2.json"], "\uFEFFwords");
        SafeFile.WriteText(folder["assets/tables2/de.json"], "");
        SafeFile.WriteText(folder["outside.txt"], "");
        Resources.Open(folder["assets"]);

        Assert.Equal("words", Resources.LoadText("Tables/en.v2"));
        Assert.Equal(["tables/en.v2.json"], Resources.List("tables"));
        Assert.Null(Resources.LoadBytes("../outside.txt"));
        Assert.Null(Resources.LoadBytes(folder["outside.txt"]));
    });
}
