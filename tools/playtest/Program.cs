namespace Lumivale.Playtest;

static class Program
{
    const string Usage = """
        Plays Lumivale without a window.

          shots DIR [FILTER]    one PNG per screen; FILTER picks the groups whose name contains it
          balance ASSETS        encodes the balance sources into the asset folder
        """;

    static int Main(string[] args) => args switch
    {
        [LaunchProcess.Command, string order] => LaunchProcess.Serve(order),
        ["shots", string folder] => ShotsCommand.Run(folder, ""),
        ["shots", string folder, string filter] => ShotsCommand.Run(folder, filter),
        ["balance", string assets] => BalanceCommand.Run(assets),
        _ => ShowUsage(),
    };

    static int ShowUsage()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
