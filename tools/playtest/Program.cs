/*
 * Picks a command from the arguments by their count and fixed words, converts the numbers among
 * them and hands over to that command's class. What the command returns becomes the exit code of
 * the process. Arguments that match no shape end in the usage text.
 */
using System.Globalization;

namespace Lumivale.Playtest;

static class Program
{
    const string Usage = """
        Plays Lumivale without a window.

          shots DIR [FILTER]    one PNG per screen; FILTER picks the groups whose name contains it
          bench                 plays a scripted game and prints what its frames cost; run it in Release
          bench-reply SHAPE     answers a service client with a large reply and prints its longest frame and peak memory
          crashes KILLS SEED    kills the game at random moments and checks that nothing saved or paid for is lost
          soak --seed S --games N
                                a bot and a monkey play N games from fresh installs; fails on the first fault
          balance ASSETS        encodes the balance sources into the asset folder
          bot GAMES PACE LEVEL  lets the bot play from a start level, one drag every PACE seconds, and prints how it did
        """;

    /// <summary>
    /// Shapes match exactly: soak takes --seed before --games, and a missing or extra argument
    /// falls through to the usage. A word where a number belongs still matches, and its Parse then
    /// throws. PACE is read with the invariant culture, so 0.7 means the same under every locale.
    /// </summary>
    static int Main(string[] args) => args switch
    {
        [LaunchProcess.Command, string order] => LaunchProcess.Serve(order),
        ["shots", string folder] => ShotsCommand.Run(folder, ""),
        ["shots", string folder, string filter] => ShotsCommand.Run(folder, filter),
        ["bench"] => BenchCommand.Run(),
        ["bench-reply", string shape] => ReplyBenchCommand.Run(shape),
        ["crashes", string kills, string seed] => CrashesCommand.Run(int.Parse(kills), int.Parse(seed)),
        ["soak", "--seed", string seed, "--games", string games] => SoakCommand.Run(int.Parse(seed), int.Parse(games)),
        ["balance", string assets] => BalanceCommand.Run(assets),
        ["bot", string games, string pace, string level] =>
            BotCommand.Run(int.Parse(games), double.Parse(pace, CultureInfo.InvariantCulture), int.Parse(level)),
        _ => ShowUsage(),
    };

    static int ShowUsage()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
