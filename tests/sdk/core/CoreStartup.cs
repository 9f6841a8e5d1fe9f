using Quorvel;

namespace Lumivale.Tests;

/// <summary>Starts the SDK core without the application's wiring.</summary>
static class CoreStartup
{
    public static PlatformContext StartCore(this Player player)
    {
        player.Launch();
        var context = new PlatformContext();
        Module.AddModuleContext(context);
        player.Await(Platform.InitAsync());
        return context;
    }
}
