using System.IO;
using System.Linq;
using System.Reflection;

namespace Lumivale.Playtest;

/// <summary>Marks a static method that takes a <see cref="Player"/>, plays to some screens and shoots each.</summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class ShotsAttribute(Scope scope = Scope.Game) : Attribute
{
    public string Country { get; init; } = "US";

    public string Language { get; init; } = "en";

    /// <summary>The culture in which numbers and dates are written.</summary>
    public string Culture { get; init; } = "en-US";

    public Setup Setup => new() { Scope = scope, Country = Country, Language = Language, Culture = Culture };
}

/// <summary>Plays every group of shots, each on a fresh installation.</summary>
static class ShotsCommand
{
    static string folder = "";

    /// <summary>Writes the screen as it stands to the folder of this run.</summary>
    public static void Shot(this Player player, string name) => player.Screenshot(Path.Combine(folder, name + ".png"));

    public static int Run(string outputFolder, string filter)
    {
        MethodInfo[] groups =
        [
            .. typeof(ShotsCommand).Assembly.GetTypes()
                .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
                .Where(method => method.IsDefined(typeof(ShotsAttribute)))
                .Where(method => NameOf(method).Contains(filter, StringComparison.OrdinalIgnoreCase)),
        ];
        int failed = groups.AsParallel().Count(group => !TryPlay(group, Path.GetFullPath(outputFolder)));
        Console.WriteLine($"shots: {groups.Length - failed} passed, {failed} failed");
        return failed == 0 && groups.Length > 0 ? 0 : 1;
    }

    static string NameOf(MethodInfo group) => $"{group.DeclaringType!.Name}.{group.Name}";

    static bool TryPlay(MethodInfo group, string outputFolder)
    {
        int token = group.MetadataToken;
        try
        {
            Scenario.Run(group.GetCustomAttribute<ShotsAttribute>()!.Setup, player =>
            {
                folder = outputFolder;
                ((MethodInfo)typeof(ShotsCommand).Module.ResolveMethod(token)!)
                    .CreateDelegate<Action<Player>>()(player);
            });
            return true;
        }
        catch (ScenarioException e)
        {
            Console.Error.WriteLine($"{NameOf(group)}: {e.Message}");
            return false;
        }
    }
}
