namespace Lumivale.Tests;

/// <summary>
/// The entry of the child processes that scenarios run in; the test runner does not come through here.
/// </summary>
static class Program
{
    static int Main(string[] args) => args is [LaunchProcess.Command, string order] ? LaunchProcess.Serve(order) : 2;
}
