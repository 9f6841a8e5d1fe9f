/*
 * Covers the help pages, the publisher name, the player's bucket and the time tracker. The page
 * tests set up a PlatformContext first, because Share takes the bundle id from its configuration
 * and leaves the recover point in its instance. The bucket and tracker tests work through shared
 * static state, so their steps depend on order.
 */
using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using CorlaModule.Utility;
using CorlaPlatform.Diagnostics;
using Quorvel;
using QVCommon;

namespace Lumivale.Tests;

public class ProfileUtilityTests
{
    [Fact]
    public void Help_pages_open_with_escaped_values_behind_a_recover_point() => Scenario.Engine(player =>
    {
        new PlatformContext().Initialize();
        // Only the part after the last dot becomes the appid, without its space. The & and # must
        // be escaped, or they would start a new parameter and cut the query short.
        PlatformContext.ConfigurationTable.bundle = "com.quorvel.my game&os=x#";

        Share.SendFeedback();
        Assert.Equal("support", PlatformContext.Instance!.recoverPoint);
        player.WaitUntil(() => player.Sees(
            $"http://help.quorvel.invalid/faq/?vid={Profile.VID}&appid=mygame%26os%3Dx%23"
            + $"&app_version={Application.Version}&os=Android&pubid=quorvel"));
        player.PressEscape();

        Share.ShowPrivacyPolicyNotice();
        Assert.Equal("privacypolicynotice", PlatformContext.Instance.recoverPoint);
        player.WaitUntil(() => player.Sees("https://help.quorvel.invalid/faq/terms_private?os=Android"));

        // No browser could show the packaged address, and it carries the device's id.
        Assert.Empty(player.Shell.OpenedUrls);
    });

    [Theory]
    [InlineData("kr.co.maker.game", "maker")]
    [InlineData("org.maker.game", "")]
    [InlineData("com", "")]
    public void The_publisher_is_read_from_the_bundle_id(string bundleId, string publisher) =>
        Assert.Equal(publisher, Share.GetPubId(bundleId));

    [Fact]
    public void A_bucket_is_the_magnitude_of_the_vendor_digests_first_word() => Scenario.Engine(_ =>
    {
        byte[] digest = UserUniqueIndex.HashedVid;
        Assert.Equal(MD5.HashData(Encoding.ASCII.GetBytes(Profile.VID)), digest);

        // Writing into the returned array changes the bucket, so GetUniqueIndex reads this same
        // array. For -7 the magnitude is 7, and 7 % 5 is 2.
        BinaryPrimitives.WriteInt32LittleEndian(digest, -7);
        Assert.Equal(2, UserUniqueIndex.GetUniqueIndex(5));
        // The magnitude 2147483648 does not fit an int. Taken in a wider type, its remainder by 5
        // is 3.
        BinaryPrimitives.WriteInt32LittleEndian(digest, int.MinValue);
        Assert.Equal(3, UserUniqueIndex.GetUniqueIndex(5));
    });

    [Fact]
    public void A_scoped_tracker_reaches_a_quiet_console_only_for_testers() => Scenario.Engine(player =>
    {
        Debugger.SetCurrentLogLevel(LogLevel.Info);
        // Has to be disposed before the user level is raised, since the level decides whether the
        // tracker logs.
        new AutoTimeTracker("Player").Dispose();
        Profile.SetUserLv(Profile.ENABLE_CHEAT);
        new AutoTimeTracker("Tester").Dispose();

        Assert.False(player.HasLogged("Player :: End Process"));
        Assert.True(player.HasLogged("[1] Tester :: End Process: 0ms"));
    });
}
