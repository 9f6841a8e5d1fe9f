using System.IO;
using System.Linq;
using CorlaPlatform.AnalyticsAppsflyer;
using CorlaPlatform.AnalyticsBase;
using CorlaPlatform.AnalyticsFirebase;
using CorlaPlatform.Core;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.HelpHelpshift;
using CorlaPlatform.Store;
using Lumivale.StandIns;
using Newtonsoft.Json.Linq;
using Quorvel;

namespace Lumivale.Tests;

/// <summary>Wires the store and the analytics modules as the game does, for scenarios without it.</summary>
static class AnalyticsRig
{
    /// <summary>Registers the action events and runs the start-up hooks, but not the start-up sequence.</summary>
    public static void Launch(Player player)
    {
        foreach (var type in typeof(ActionEventBase).Assembly.GetTypes())
        {
            if (type.IsSubclassOf(typeof(ActionEventBase)) && !type.IsAbstract)
                ActionEventManager.SetActionEvent((ActionEventBase)Activator.CreateInstance(type)!);
        }

        player.Launch();
    }

    public static void StartStore(Player player)
    {
        Launch(player);
        new TessalyInstance().Initialize();
    }

    /// <summary>Wires the vendors' senders and modules, without starting them.</summary>
    public static void LaunchWithVendors(Player player)
    {
        Debugger.DebuggerInitializer = new DebuggerInitializer();
        ActionEventManager.SetActionEventConfigHelper(new FirebaseActionEventConfigHelper());
        Launch(player);
        Module.AddModuleContext(new AppsFlyerManager());
        Module.AddModuleContext(new PlatformContext());
        Module.AddModuleContext(new HelpShiftManager());
        AnalyticsHelper.AddSender(new AnalyticsAppsflyerSender());
        AnalyticsHelper.AddSender(new AnalyticsFirebaseSender());
    }

    public static void RunStartUp(Player player)
    {
        player.Await(Platform.InitAsync());
        player.Wait(0.5);
    }

    public static void StartVendors(Player player)
    {
        LaunchWithVendors(player);
        RunStartUp(player);
    }

    /// <summary>The names of the events that a vendor has received, over all launches.</summary>
    public static string[] EventNames(this JsonLinesFile file, string prefix = "") =>
    [
        .. file.Read("event").Select(record => (string)record["name"]!)
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal)),
    ];

    /// <summary>One value of the last event of that name.</summary>
    public static JToken? ValueOf(this JsonLinesFile file, string eventName, string key) =>
        file.Read("event").Last(record => (string?)record["name"] == eventName)["values"]![key];

    /// <summary>The rows of that event which have reached the backend, over all launches.</summary>
    public static JObject[] Delivered(this Player player, string eventName)
    {
        string path = Path.Combine(player.DataFolder, "backend", "events.jsonl");
        string[] lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        return [.. lines.Select(JObject.Parse).Where(row => (string?)row["event"] == eventName)];
    }
}
