namespace Lumivale.Playtest;

static class Program
{
    const string Usage = """
        Plays Lumivale without a window.

          shots DIR [FILTER]    one PNG per screen; FILTER picks the groups whose name contains it
        """;

    static int Main(string[] args) => args switch
    {
        [LaunchProcess.Command, string order] => LaunchProcess.Serve(order),
        ["shots", string folder] => ShotsCommand.Run(folder, ""),
        ["shots", string folder, string filter] => ShotsCommand.Run(folder, filter),
        _ => ShowUsage(),
    };

    static int ShowUsage()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
