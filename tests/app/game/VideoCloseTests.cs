using System.Linq;
using CorlaModule.Core;
using CsCheck;
using Lumivale.StandIns;
using Quorvel.Promotion;

namespace Lumivale.Tests;

/// <summary>A rewarded video pays for what was watched of it, on the clock by which it plays, and for nothing else.</summary>
public class VideoCloseTests
{
    /// <summary>Every placement of the game that offers a rewarded video; each plays through the one gateway.</summary>
    static readonly string[] Placements =
    [
        "PlaysceneButton", "StoreNoPurchaseExitPopup", "ContinueButton", "ResultButton", "StarBoosterButton",
        "PlaysceneSpinButton", "DailyChallengeMoreButton", "DailyChallengeWaitingButton", "Lobby2xRewardButton",
        "Playscene2xRewardButton",
    ];

    public enum Break
    {
        // Time passes with no frame, as while the device sleeps or the loop is held up.
        Stall,

        // The window is left, and comes back.
        Away,
    }

    /// <summary>
    /// A video closed at any moment, by its close button or the back key, after stalls and absences of any length,
    /// and with a close report that the network loses or repeats, pays exactly when its own clock had reached its
    /// end, and the caller hears once either way.
    /// </summary>
    [Fact]
    public void A_video_pays_only_once_it_has_played_to_its_end_whenever_and_however_it_is_closed() =>
        Scenario.Run(player =>
        {
            player.StartGame("3 3");
            Gen<(int Frame, Break Kind, double Seconds)> interruption =
                Gen.Select(Gen.Int[0, 300], Gen.Enum<Break>(), Gen.Double[0, 90]);
            Gen.Select(
                    Gen.Int[0, Placements.Length - 1],
                    Gen.Double[0, VideoAdScreen.LengthSeconds + 1],
                    interruption.Array[0, 4],
                    Gen.OneOf(AdFault.None, AdFault.LosesCloseReport, AdFault.ReportsCloseTwice),
                    Gen.Bool)
                .Sample(
                    run => Check(
                        player, Placements[run.Item1], run.Item2, run.Item3, run.Item4, byBackKey: run.Item5),
                    iter: 100,
                    threads: 1);
        });

    static void Check(
        Player player,
        string placement,
        double closeAtSeconds,
        (int Frame, Break Kind, double Seconds)[] breaks,
        AdFault fault,
        bool byBackKey)
    {
        (int granted, int failed) = (0, 0);
        AdScript.Faults.Enqueue(fault);
        Assert.True(RewardVideo.Play(
            AdManager.Approve(Press.Scripted("the test plays a video"), placement),
            popup: null,
            grant: () => granted++,
            onFailure: () => failed++));
        VideoAdScreen video = player.WaitForAd<VideoAdScreen>();
        for (int frame = 0; video.SecondsAtRest < closeAtSeconds; frame++)
        {
            foreach ((int _, Break kind, double seconds) in breaks.Where(one => one.Frame == frame))
                Interrupt(player, kind, seconds);
            player.Step();
        }

        bool hasPlayedToItsEnd = video.IsRewardEarned;
        if (byBackKey)
            player.PressEscape();
        else
            player.Click(video.Find("Page/Close")!);

        // Long enough for the grant's half second and for a lost close report to be replayed after the resume.
        player.Wait(3);
        while (SystemScreen.Top is AlertScreen)
            player.Click("ok");
        Assert.Equal(
            (hasPlayedToItsEnd ? 1 : 0, hasPlayedToItsEnd ? 0 : 1, false),
            (granted, failed, ScreenLock.IsLock || Stackora.IsPlayingRewardAd));
    }

    static void Interrupt(Player player, Break kind, double seconds)
    {
        if (kind == Break.Away)
            player.LoseFocus();
        player.Clock.Skip(TimeSpan.FromSeconds(seconds));
        if (kind == Break.Away)
            player.Focus();
    }
}
