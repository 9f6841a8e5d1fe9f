using System.Linq;

namespace Lumivale.Playtest;

/// <summary>Lets the bot play games, each on its own seed, and prints the figures that the balance is tuned by.</summary>
static class BotCommand
{
    public static int Run(int games, double secondsPerDrag, int startLevel)
    {
        Result[] results =
        [
            .. Enumerable.Range(1, games).AsParallel().AsOrdered().Select(seed => Play(seed, secondsPerDrag, startLevel)),
        ];
        foreach (Result game in results)
            Console.WriteLine($"{game.Minutes,5:f1} min  highest {game.Highest,2}  20s {game.Twenties,2}  score {game.Score,7:n0}");

        Console.WriteLine(
            $"median of {games}: {Median(game => game.Minutes):f1} min, highest {Median(game => game.Highest)}, "
            + $"score {Median(game => game.Score):n0}; a 20 in {results.Count(game => game.Twenties > 0)}");
        return 0;

        float Median(Func<Result, float> figure) => results.Select(figure).Order().ElementAt(games / 2);
    }

    static Result Play(int seed, double secondsPerDrag, int startLevel)
    {
        (float minutes, int highest, int twenties, int score) = (0, 0, 0, 0);
        Scenario.Run(new Setup { Seed = seed }, player =>
        {
            player.StartGame(level: startLevel);
            double start = Time.Real;
            new Bot(player, secondsPerDrag).PlayToTheEnd();
            minutes = (float)(Time.Real - start) / 60;
            (highest, twenties, score) = (player.Game.maxNumber + 1, Stackora.twentyCount, player.Game.currentScore);
        });
        return new Result(minutes, highest, twenties, score);
    }

    sealed record Result(float Minutes, int Highest, int Twenties, int Score);
}
