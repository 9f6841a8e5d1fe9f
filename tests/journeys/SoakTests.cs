using CorlaPlatform.Store;
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class SoakTests
{
    [Fact]
    public void The_same_seed_gives_the_same_run()
    {
        SoakRecord first = Soak.Play(seed: 1, games: 2);
        SoakRecord again = Soak.Play(seed: 1, games: 2);

        Assert.True(first.Launches > 1, "The run has no relaunch in it.");
        Assert.Equal((first.Digest, first.Frames), (again.Digest, again.Frames));
        Assert.NotEqual(first.Digest, Soak.Play(seed: 2, games: 1).Digest);
    }

    [Theory]
    [InlineData("error", "Unexpected in the log: [Error] Out of the blue")]
    [InlineData("exception", "Unexpected in the log: [Exception]")]
    [InlineData("board", "Broken board")]
    [InlineData("blocker", "The player cannot leave this state")]
    [InlineData("wallet", "but its grants and spendings come to")]
    [InlineData("quit", "The game quit by itself at game 100 of 200")]
    public void A_planted_fault_is_found(string fault, string report)
    {
        var failure = Assert.Throws<ScenarioException>(() => Scenario.Run(player =>
        {
            Stackora.isTutorialCleared = true;
            Stackora.onBoardChanged += (_, _) => MainLoop.Post(() => Plant(fault));
            new SoakLaunch(player, new SoakRecord { Games = 100 }, games: 200, pays: false).Play();
        }));

        Assert.Contains(report, failure.Message);
        Assert.Contains("failure.png", failure.Message);
    }

    /// <summary>
    /// However early or late each launch before it ends, by a quit, a kill or its time at any game up to the last of
    /// its plan, the last launch of a seed starts at the halfway point and plays the whole second half without quitting
    /// or running out of time: growth is measured over those games, as many as the soak command has made sure of.
    /// </summary>
    [Fact]
    public void The_second_half_of_a_seed_is_played_in_one_launch_that_stays_open()
    {
        var random = new Random(1);
        for (int games = 1; games <= 60; games++)
        {
            for (int run = 0; run < 20; run++)
            {
                List<(int Played, LaunchPlan Plan)> launches = [];
                for (int played = 0; played < games;)
                {
                    LaunchPlan plan = LaunchPlan.For(games, played, random);
                    Assert.True(plan.StaysOpen || plan.LastGame > played, $"Launch at {played} of {games} plays none.");
                    launches.Add((played, plan));
                    played = plan.StaysOpen ? plan.LastGame : random.Next(played, plan.LastGame + 1);
                }

                (int from, LaunchPlan last) = launches[^1];
                int half = games - LaunchPlan.GamesKeptOpen(games);
                Assert.Equal((half, games, true), (from, last.LastGame, last.StaysOpen));
                Assert.Equal(double.MaxValue, last.ClosingSeconds);
                Assert.DoesNotContain(launches[..^1], launch => launch.Plan.StaysOpen);
            }
        }
    }

    /// <summary>
    /// The monkey does its worst with the quit popup up. In a launch that may quit, that ends the launch before long;
    /// in the one kept open for the second half of a seed it never does, so no monkey can split that half.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_a_launch_that_may_quit_is_ended_by_the_monkey(bool mayQuit) => Scenario.Run(player =>
    {
        const int Pranks = 600;
        player.EnterLobby();
        var random = new Random(1);
        var trail = new Trail(new SoakRecord());
        Visitor visitor = SoakLaunch.Enter(player, random, trail, mayQuit);
        var monkey = new Monkey(player, random, trail, visitor);
        for (int prank = 0; prank < Pranks && !player.Host.WantsToQuit; prank++)
        {
            if (!SimplePopupManager.IsOpened(QuitPopupHandler.PopupName) && SystemScreen.Top == null)
                player.OpenPopup(QuitPopupHandler.PopupName);
            monkey.Act();
        }

        Assert.Equal(mayQuit, player.Host.WantsToQuit);
    });

    [Theory]
    [InlineData(10, 0)]
    [InlineData(0, 2_000_000)]
    public void Steady_growth_is_a_leak(int nodesPerGame, int bytesPerGame) => Scenario.Run(player =>
    {
        player.StartGame();
        var growth = new GrowthWatch(new SoakRecord());
        List<byte[]> hoard = [];
        for (int game = 0; game < 12; game++)
        {
            hoard.Add(new byte[bytesPerGame]);
            for (int i = 0; i < nodesPerGame; i++)
                Scene.Add(new Node("Litter").Hidden());
            growth.Sample();
        }

        Assert.Throws<ScenarioException>(growth.AssertFlat);
        GC.KeepAlive(hoard);
    });

    static void Plant(string fault)
    {
        switch (fault)
        {
            case "error":
                Log.Error("Out of the blue");
                break;
            case "exception":
                throw new InvalidOperationException();
            case "board":
                Stackora.Instance.blocks.RemoveAt(0);
                break;
            case "blocker":
                UIBlocker.Setup(0, null, SortingLayers.Lock);
                break;
            case "wallet":
                Wallet.Get("coin")!.Add(1);
                break;
            case "quit":
                Application.Quit();
                break;
        }
    }
}
