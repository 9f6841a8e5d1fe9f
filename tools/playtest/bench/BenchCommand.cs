using System.Diagnostics;
using System.Linq;
using System.Reflection;
using System.Reflection.PortableExecutable;

namespace Lumivale.Playtest;

/// <summary>Plays a scripted game on a crowded board and prints what its frames cost.</summary>
static class BenchCommand
{
    const int Width = 1080;
    const int Height = 1920;
    const int Rounds = 8;
    const double PlaySeconds = 8;

    const string CrowdedBoard =
        "3 . . 4 . 3 / 4 7 9-2 6 5 / 5 8^ 1 7 10 6 / 2-9 6 11^ 8 1 / 7 12 4 5-13 9 / 10 1 8^ 2 12 11";

    static readonly string[] Popups = ["PausePopup", "StorePopup", "SettingPopup", "DailySpinPopup"];

    public static int Run()
    {
        var figures = new Dictionary<string, double>();
        Scenario.Run(new Setup { Timeout = TimeSpan.FromMinutes(15) }, player => figures = Measure(player));
        foreach ((string name, double value) in figures)
            Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));
        return 0;
    }

    static Dictionary<string, double> Measure(Player player)
    {
        // Art is prepared for a popup by the time it takes, as in the window, not all at once as on a manual clock.
        Preparation.Clock = new SystemClock();
        player.Resize(Width, Height);
        player.StartGame(CrowdedBoard);
        player.Equip(timers: 9, cuts: 9, bombs: 99, coins: 1000);

        List<FrameCost> play = [], all = [];
        bool isPlaying = false;
        player.RunFrame = () =>
        {
            // As the window does between frames, untimed: garbage is collected there rather than in a frame.
            player.Host.Rest();
            FrameCost cost = TimeFrame(player.Host);
            all.Add(cost);
            if (isPlaying)
                play.Add(cost);
        };

        var bot = new Bot(player, secondsPerDrag: 0.7);
        for (int round = 0; round < Rounds; round++)
        {
            BoardText.LayOut(CrowdedBoard);
            double end = Time.Real + PlaySeconds;
            isPlaying = true;
            bot.PlayUntil(() => Time.Real >= end, PlaySeconds + 1);
            isPlaying = false;

            player.WaitForEffects();
            player.ClickItem(ITEM_TYPE.BOMB);
            player.Wait(0.5);
            player.Click(player.Game.blocks[^1].Node);
            player.WaitForEffects();
            player.OpenPopup(Popups[round % Popups.Length]);
            player.Wait(0.5);
            player.PressEscape();
            player.WaitForNoPopup();
        }

        double floorMs = Percentile(Floor.Measure(Width, Height), 50);
        double frameMs = Percentile(play.Select(frame => frame.WholeMs), 50);
        FrameCost worst = all.Skip(1).MaxBy(frame => frame.WholeMs);
        return new()
        {
            ["floor_ms"] = floorMs,
            ["frame_ms"] = frameMs,
            ["frame_over_floor"] = frameMs / floorMs,
            ["frame_p99_ms"] = Percentile(all.Select(frame => frame.WholeMs), 99),

            // The first frame paints and bakes everything, and is no stutter.
            ["frame_p99_over_floor"] = Percentile(all.Skip(1).Select(frame => frame.WholeMs), 99) / floorMs,
            ["frame_max_ms"] = all.Max(frame => frame.WholeMs),
            ["frame_worst_after_first_ms"] = worst.WholeMs,

            // 1 if the worst frame changed the picture, which the window then copies; 0 if nothing in it was new.
            ["frame_worst_after_first_is_presented"] = worst.IsPresented ? 1 : 0,
            ["bytes_per_frame"] = Percentile(play.Select(frame => (double)frame.Bytes), 50),
            ["update_ms"] = Percentile(play.Select(frame => frame.UpdateMs), 50),
            ["update_max_ms"] = play.Max(frame => frame.UpdateMs),
            ["frames"] = all.Count,

            // 1 where the code was compiled ahead, as in a published game, which spares the first frames compiling it.
            ["precompiled"] = IsPrecompiled(typeof(Host).Assembly) ? 1 : 0,
        };
    }

    internal static bool IsPrecompiled(Assembly assembly)
    {
        using var reader = new PEReader(System.IO.File.OpenRead(assembly.Location));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    static FrameCost TimeFrame(Host host)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        host.Step();
        double updateMs = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        bool isPresented = host.Draw().HasChanged;
        return new FrameCost(
            updateMs, Stopwatch.GetElapsedTime(start).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - bytes, isPresented);
    }

    static double Percentile(IEnumerable<double> values, int percent)
    {
        double[] sorted = [.. values.Order()];
        return sorted[(sorted.Length - 1) * percent / 100];
    }

    readonly record struct FrameCost(double UpdateMs, double WholeMs, long Bytes, bool IsPresented);
}
