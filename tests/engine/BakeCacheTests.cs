using System.Linq;
using SkiaSharp;

namespace Lumivale.Tests;

public class BakeCacheTests
{
    // At 720×1280 the cache holds six screens, 22 MB.
    const int Width = 720;
    const int Height = 1280;

    // A window's ground paints quickly for the memory it takes; a burst of rays is slow for its size.
    const int GroundSide = 1200;
    const double GroundSeconds = 0.001;
    const int RaysSide = 400;
    const double RaysSeconds = 0.002;

    [Fact]
    public void Art_slow_to_paint_for_its_size_outlives_newer_art_that_is_quick_to_paint_again_until_it_lies_long_unused()
        => Scenario.Engine(player =>
        {
            player.Resize(Width, Height);
            var clock = new ManualClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
            BakeCache.PaintClock = clock;
            var rays = new Sprite("Rays", 100, 100, _ => clock.Advance(RaysSeconds));
            BakeAt(rays, RaysSide);
            List<Sprite> grounds = BakeGrounds(player, clock, 5);

            BakeCache.Trim();
            Assert.Equal([true, false, false, true, true, true], IsKept([rays, .. grounds]));

            // Each trim ages what it leaves, so rays that nobody draws give way in the end to grounds drawn since.
            int trims = 0;
            while (rays.Bakes.Count > 0 && trims < 100)
            {
                player.Step();
                BakeAt(new Sprite("Ground", 100, 100, _ => clock.Advance(GroundSeconds)), GroundSide);
                BakeCache.Trim();
                trims++;
            }

            Assert.InRange(trims, 3, 99);
        });

    [Fact]
    public void Of_art_as_quick_to_paint_the_longest_unused_goes_first_and_only_as_much_as_the_budget_asks()
        => Scenario.Engine(player =>
        {
            player.Resize(Width, Height);
            var clock = new ManualClock(DateTime.UnixEpoch, TimeZoneInfo.Utc);
            BakeCache.PaintClock = clock;
            List<Sprite> grounds = BakeGrounds(player, clock, 5);

            // Five grounds overflow the budget, but none of them may go while all are drawn in the frame.
            foreach (Sprite ground in grounds)
                BakeAt(ground, GroundSide);
            BakeCache.Trim();
            Assert.Equal([true, true, true, true, true], IsKept(grounds));

            player.Step();
            BakeAt(grounds[0], GroundSide);
            BakeAt(grounds[3], GroundSide);
            player.Step();
            BakeAt(grounds[4], GroundSide);
            BakeCache.Trim();
            Assert.Equal([true, false, false, true, true], IsKept(grounds));
        });

    /// <summary>Grounds, each baked in a frame of its own.</summary>
    static List<Sprite> BakeGrounds(Player player, ManualClock clock, int count)
    {
        List<Sprite> grounds = [];
        for (int i = 0; i < count; i++)
        {
            player.Step();
            grounds.Add(new Sprite($"Ground{i}", 100, 100, _ => clock.Advance(GroundSeconds)));
            BakeAt(grounds[^1], GroundSide);
        }

        return grounds;
    }

    static void BakeAt(Sprite sprite, int side) =>
        BakeCache.Exact(sprite, new Bake.Key(side, side, Vector2.Zero, SKColors.White));

    static bool[] IsKept(IEnumerable<Sprite> sprites) => [.. sprites.Select(sprite => sprite.Bakes.Count > 0)];
}
