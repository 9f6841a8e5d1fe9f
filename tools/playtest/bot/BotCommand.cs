/*
 * Plays seeds 1 to the number of games for each balance variant, once as first games and once as
 * later ones, and prints a row for each pairing. Run spreads the games of a row over parallel
 * workers. Play sets up one scenario, lets a Bot play it and carries the figures out in a Result.
 */
using System.Linq;

namespace Lumivale.Playtest;

/// <summary>
/// Prints the figures that the balance is tuned by: how the bot does with each variant, in a player's first game,
/// which starts easy, and in a later one.
/// </summary>
static class BotCommand
{
    public static int Run(int games, double secondsPerDrag, int startLevel)
    {
        Console.WriteLine("variant  game    minutes: least median most   median highest   median score   made a 20");
        foreach (string variant in BalanceVariants.Postfixes)
        {
            foreach (bool isFirstGame in new[] { true, false })
            {
                // The results may come back in any order of seeds, which does not matter, as each
                // figure is sorted or counted.
                Result[] results =
                [
                    .. Enumerable.Range(1, games).AsParallel()
                        .Select(seed => Play(seed, variant, isFirstGame, secondsPerDrag, startLevel)),
                ];
                // Sorted, so that the ends are the least and the most. At least one game is
                // needed, as minutes[0] throws on an empty array.
                float[] minutes = [.. results.Select(game => game.Minutes).Order()];
                Console.WriteLine(
                    $"{variant,-8} {(isFirstGame ? "first" : "later")} {minutes[0],17:f1} {minutes[games / 2],6:f1}"
                    + $" {minutes[^1],4:f1} {Median(game => game.Highest),16} {Median(game => game.Score),14:n0}"
                    + $" {results.Count(game => game.Highest == 20),6} of {games}");

                // For an even count this takes the upper of the middle two: the third smallest of
                // 4.
                int Median(Func<Result, int> figure) => results.Select(figure).Order().ElementAt(games / 2);
            }
        }

        return 0;
    }

    static Result Play(int seed, string variant, bool isFirstGame, double secondsPerDrag, int startLevel)
    {
        (float minutes, int highest, int score) = (0, 0, 0);
        Scenario.Run(new Setup { Seed = seed }, player =>
        {
            player.WaitForStage();
            // The variant is loaded and the play count set before StartGame, so that the game
            // begins under them.
            Root.SetPostfix(variant);
            Root.Reload();
            Stackora.playCount = isFirstGame ? 0 : 1;
            player.StartGame(level: startLevel);
            // Throws a TimeoutException if the game still runs after 1800 simulated seconds.
            new Bot(player, secondsPerDrag).PlayToTheEnd(seconds: 1800);
            (minutes, highest, score) = (Stackora.playTime / 60, player.Game.maxNumber + 1, player.Game.currentScore);
        });
        return new Result(minutes, highest, score);
    }

    /// <summary>
    /// Highest is the game's maxNumber plus one, so 19 there counts as a 20.
    /// </summary>
    sealed record Result(float Minutes, int Highest, int Score);
}
