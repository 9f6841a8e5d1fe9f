/*
 * Checks the calls a game makes to its device: alerts, permissions, sharing, opening addresses and
 * the vendor id. The tests act as the player by clicking captions or pressing Escape, then look at
 * the answers, the clipboard, the files or the addresses handed to the desktop. DeviceScript sets
 * what the device would say, such as a refused permission or an advertising id, and must be set
 * before the call that asks for it.
 */
using System.IO;
using Lumivale.StandIns;
using Quorvel;
using SkiaSharp;

namespace Lumivale.Tests;

public class NativeInterfaceTests
{
    const string AdvertisingId = "38400000-8cf0-11bd-b23e-10b96e40000d";
    const string ZeroId = "00000000-0000-0000-0000-000000000000";

    [Fact]
    public void Alerts_wait_their_turn_and_each_is_answered_once() => Scenario.Engine(player =>
    {
        List<string> answers = [];
        // The fourth alert is requested while the first is being answered, so it queues behind the
        // second and third.
        Ask("first", () => Ask("fourth"));
        // An exception from one caller must not keep the third alert from being shown.
        Ask("second", () => throw new InvalidOperationException("a careless caller"));
        Ask("third");
        player.Step();
        Assert.Single(Scene.FindAll<AlertScreen>());

        player.Click("Yes");
        player.Click("No");
        // Escape counts as "No", which gives "third False".
        player.PressEscape();
        player.Click("Yes");

        Assert.Equal(["first True", "second False", "third False", "fourth True"], answers);
        Assert.Null(SystemScreen.Top);
        player.ExpectException("a careless caller");

        void Ask(string title, Action? then = null) => Platform.SystemAlert(title, "Sure?", "Yes", "No", isYes =>
        {
            // The answer is noted before the follow-up runs, so "second False" is in the list
            // although its follow-up throws.
            answers.Add($"{title} {isYes}");
            then?.Invoke();
        });
    });

    [Fact]
    public void An_answer_reaches_only_the_request_it_belongs_to() => Scenario.Engine(player =>
    {
        List<string> answers = [];
        NativeInterface.ShowAlert("Notice", "Nobody waits for this one", "OK", null);
        NativeInterface.ShowAlert("Question", "Sure?", "Yes", isYes => answers.Add($"alert {isYes}"));
        NativeInterface.GrantPermission("camera", code => answers.Add($"permission {code}"));
        player.Step();

        player.Click("Yes");
        player.Click("OK");

        // The notice has no callback, so its answer must vanish. Exactly two entries show that it
        // was not handed to the question or to the permission request.
        Assert.Equal(["permission 2", "alert True"], answers);
    });

    [Fact]
    public void A_very_long_message_leaves_the_button_on_screen() => Scenario.Engine(player =>
    {
        // The text has no blank to break at, so it tests wrapping as well as height.
        NativeInterface.ShowAlert("Error", new string('w', 3000), "OK", null);
        player.Wait(0.5);

        Assert.InRange(Scene.Find("OK")!.Bounds.Min.Y, -5, 5);
        player.Click("OK");
    });

    [Fact]
    public void Sharing_copies_the_text_unless_it_is_cancelled() => Scenario.Engine(player =>
    {
        List<bool> cancelled = [];
        NativeInterface.ShowShare("Score", "I scored <b>12</b>", cancelled.Add);
        player.Step();
        player.Click("Cancel");
        Assert.Equal("", player.Shell.Clipboard);

        using var image = SKImage.Create(new SKImageInfo(2, 2));
        // With writing refused, the text must still be copied while no picture is saved.
        DeviceScript.Permissions["android.permission.WRITE_EXTERNAL_STORAGE"] = PermissionCode.Denied;
        NativeInterface.ShowShare("Score", "I scored <b>12</b>", image, cancelled.Add);
        player.Click("Copy");
        // The markup is copied as it was given, tags included.
        Assert.Equal("I scored <b>12</b>", player.Shell.Clipboard);
        Assert.False(File.Exists(Path.Combine(player.DataFolder, "shot.png")));

        // The refusal has to be lifted first, or the picture below would not be written.
        DeviceScript.Permissions.Clear();
        NativeInterface.ShowShare("Score", "With a picture", image, cancelled.Add);
        player.Click("Copy");
        Assert.True(File.Exists(Path.Combine(player.DataFolder, "shot.png")));
        // Three shares leave only two entries, so the callback is not called for each share.
        Assert.Equal([true, false], cancelled);
    });

    [Fact]
    public void Only_web_and_mail_addresses_reach_the_desktop() => Scenario.Engine(player =>
    {
        string[] opened = ["https://example.com/a?b=c;d", "mailto:help@example.com"];
        foreach (string url in opened)
            NativeInterface.OpenURL(url);
        // These are turned down without a word: no screen opens, and the final comparison shows
        // that nothing reached the desktop.
        foreach (string url in new[] { "file:///etc/passwd", "/bin/sh", "javascript:alert(1)", "--help" })
        {
            Assert.False(NativeInterface.CanOpenURL(url));
            NativeInterface.OpenURL(url);
        }

        Assert.Null(SystemScreen.Top);
        // Store links and hosts ending in .invalid open a screen inside the game that shows the
        // address, and the player has to leave it before the next one.
        foreach (string url in new[] { "market://details?id=a.b", "market://dev?id=a", "https://help.invalid/" })
        {
            NativeInterface.OpenURL(url);
            Assert.True(player.Sees(url));
            player.Click("Back to the game");
        }

        Assert.Equal(opened, player.Shell.OpenedUrls);
    });

    /// <summary>
    /// A usable stored id comes before the one the device offers: in the fourth row "another" is
    /// ignored and the hash stays the same. A stored "empty" counts as no id.
    /// </summary>
    [Theory]
    [InlineData(null, AdvertisingId, true)]
    [InlineData("empty", AdvertisingId, true)]
    [InlineData(ZeroId, AdvertisingId, true)]
    [InlineData(AdvertisingId, "another", true)]
    [InlineData(null, ZeroId, false)]
    [InlineData(null, null, false)]
    public void The_vendor_id_is_the_hash_of_the_first_valid_device_id(string? stored, string? offered, bool isKnown) =>
        Scenario.Engine(_ =>
        {
            Prefs.SetString("DeviceUniqueId", stored);
            DeviceScript.AdvertisingId = () => offered;

            string vid = NativeInterface.VendorIdentifier();

            if (isKnown)
                Assert.Equal("5756ae9022b2ea1e47d84fead75220c8", vid);
            else
                Assert.Matches("^[0-9a-f-]{36}_GUID$", Prefs.GetString("DeviceUniqueId"));
            // The second call must give the same id, also when the first had to generate one.
            Assert.Equal(vid, NativeInterface.VendorIdentifier());
        });
}
