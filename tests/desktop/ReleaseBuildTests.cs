namespace Lumivale.Tests;

/// <summary>What a Release build leaves to run, as the README runs the game.</summary>
public class ReleaseBuildTests
{
    // A Debug build is compiled as it runs, for the debugger's sake.
#if !DEBUG
    [Theory]
    [InlineData(typeof(Desktop.Program))]
    [InlineData(typeof(BenchCommand))]
    public void A_release_build_runs_code_compiled_ahead_as_published(Type entry) =>
        Assert.True(BenchCommand.IsPrecompiled(entry.Assembly), $"{entry.Assembly.GetName().Name} holds no code compiled ahead.");
#endif
}
