using System.IO;

namespace Lumivale.Playtest;

/// <summary>One launch of a soak: the visitor and the monkey take turns, and every frame is watched.</summary>
sealed class SoakLaunch(Player player, SoakRecord record, int games, bool pays)
{
    const double LongestGameSeconds = 3600;

    readonly Random random = new(player.Setup.Seed);
    readonly Trail trail = new(record);

    public void Play()
    {
        record.Launches++;
        try
        {
            Live();
        }
        catch (Exception e)
        {
            string story = trail.Tell(Path.Combine(Path.GetDirectoryName(player.DataFolder)!, "trail.txt"));
            throw new ScenarioException($"{(e is ScenarioException ? e.Message : e)}\n{story}");
        }
    }

    /// <summary>
    /// Lets the visitor in, with whether the launch may end by one of the game's ways out. If not, no press in the
    /// launch, the monkey's and the stray ones included, comes down on one, so that nothing but a fault of the game ends
    /// it; if so, every press is made.
    /// </summary>
    internal static Visitor Enter(Player player, Random random, Trail trail, bool mayQuit, bool pays = false)
    {
        player.MayPress = mayQuit ? null : Visitor.IsOffTheWaysOut;
        return new Visitor(player, random, trail) { MayQuit = mayQuit, Pays = pays };
    }

    void Live()
    {
        LaunchPlan plan = LaunchPlan.For(games, record.Games, random);
        var watch = new Watch(player, record, trail);
        var growth = new GrowthWatch(record);
        Visitor visitor = Enter(player, random, trail, mayQuit: !plan.StaysOpen, pays);
        var monkey = new Monkey(player, random, trail, visitor);
        monkey.SpoilTheStart();

        (int seenGames, double lastGameTime) = (record.Games, 0);
        while (record.Games < plan.LastGame && player.Clock.Seconds < plan.ClosingSeconds
            && !player.Host.WantsToQuit)
        {
            if (random.Next(60) == 0)
                visitor.FindTheWayOut();
            else if (random.Next(5) == 0)
                monkey.Act();
            else
                visitor.Act();

            if (record.Games > seenGames)
            {
                (seenGames, lastGameTime) = (record.Games, player.Clock.Seconds);
                visitor.ChangeMood();
                growth.Sample();
            }

            if (player.Clock.Seconds - lastGameTime > LongestGameSeconds)
                throw new ScenarioException($"No game has ended for {LongestGameSeconds} s.");
        }

        // No press in the launch kept open comes down on a way out of the game, so whatever ended it early is the
        // game's own doing, and the growth that it was kept open for would go unmeasured.
        if (plan.StaysOpen && record.Games < plan.LastGame)
            throw new ScenarioException($"The game quit by itself at game {record.Games} of {games}.");

        growth.AssertFlat();
        bool isKilled = !player.Host.WantsToQuit && random.Next(2) == 0;
        trail.Prank(isKilled ? "kill" : "close");
        if (!isKilled)
            player.CloseWindow();
        watch.Finish(isKilled);
    }
}
