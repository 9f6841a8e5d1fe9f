using Quorvel;
using Quorvel.Promotion;

namespace Lumivale.Tests;

/// <summary>Starts the ad manager on the stand-in network, for scenarios without the game.</summary>
static class AdRig
{
    /// <summary>"Door" is always due, and "Gate" a minute after the last ad.</summary>
    const string Zones = """[{"Name":"Door","When":1,"Interval":-1},{"Name":"Gate","When":"OUT","Interval":60}]""";

    public const int WithoutBanner = 272;

    public static AdManager StartAds(this Player player, int? mode = WithoutBanner, string? zones = Zones)
    {
        AnalyticsRig.Launch(player);
        Platform.IsTOSAgreed = true;
        Module.AddModuleContext(new AppsFlyerManager());
        Module.AddModuleContext(new PlatformContext());
        Module.AddModuleContext(new AdManager());
        player.Await(Platform.InitAsync());
        if (zones != null)
            AdManager.Config!.zoneList = Configuration.LoadZoneListByJson(zones);
        if (mode != null)
            AdManager.Instance!.Run(mode.Value);
        player.Wait(0.5);
        return AdManager.Instance!;
    }

    /// <summary>Asks for a video; the list fills with every result that the caller is given.</summary>
    public static List<Video.Result> AskVideo(this AdManager ads)
    {
        List<Video.Result> results = [];
        ads.ShowVideo(AdManager.Approve(Press.Scripted("the test plays a video"), "Coins")!, results.Add);
        return results;
    }

    public static List<Interstitial.Result> AskInterstitial(this AdManager ads)
    {
        List<Interstitial.Result> results = [];
        ads.ShowInterstitial("Door", true, results.Add);
        return results;
    }

    /// <summary>Leaves the window and comes back, then outwaits the resolver.</summary>
    public static void LookAway(this Player player)
    {
        player.LoseFocus();
        player.Focus();
        player.Wait(2.5);
    }
}
