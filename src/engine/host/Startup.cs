using System.Linq;
using System.Reflection;

namespace Lumivale.Engine;

/// <summary>
/// Finds the templates, scenes and hooks that assemblies declare by attribute and the goods that their types keep in the
/// settings, and runs the hooks.
/// </summary>
sealed class Startup
{
    const BindingFlags StaticMethods =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    readonly List<(StartupHookAttribute Hook, MethodInfo Method)> hooks = [];

    public Startup(IEnumerable<Assembly> assemblies)
    {
        Type[] types =
        [
            .. assemblies.SelectMany(assembly => assembly.GetTypes()
                .Where(type => type.IsClass && !type.Name.StartsWith('<'))
                .OrderBy(type => type.FullName, StringComparer.Ordinal)),
        ];
        foreach (Type type in types)
            DeclareGoods(type);

        IEnumerable<MethodInfo> methods = types
            .SelectMany(type => type.GetMethods(StaticMethods))
            .Where(method => !method.IsSpecialName);
        foreach (MethodInfo method in methods)
        {
            foreach (object attribute in method.GetCustomAttributes(inherit: false))
                Register(attribute, method);
        }
    }

    public void Run(string? firstScene)
    {
        Run(StartupStage.SubsystemRegistration);
        Run(StartupStage.AfterAssembliesLoaded);
        Run(StartupStage.BeforeSplashScreen);
        Run(StartupStage.BeforeSceneLoad);
        if (firstScene != null)
            Log.Guard(firstScene, Scene.Load);
        Run(StartupStage.AfterSceneLoad);
    }

    static object? Call(MethodInfo method) => method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);

    void Register(object attribute, MethodInfo method)
    {
        if (attribute is StartupHookAttribute hook)
            hooks.Add((hook, method));
        else if (attribute is TemplateAttribute template)
            Templates.Register(template.Name, () => (Node)Call(method)!);
        else if (attribute is SceneContentAttribute scene)
            Scene.Register(scene.Name, () => (Node[])Call(method)!);
    }

    /// <summary>
    /// Has goods that a type keeps in the settings take their keys and their check (<see cref="IStoredGoods{TSelf}"/>),
    /// before the settings are read and before any hook can write those keys.
    /// </summary>
    static void DeclareGoods(Type type)
    {
        if (Array.Exists(type.GetInterfaces(), face =>
                face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IStoredGoods<>)
                && face.GetGenericArguments()[0] == type))
        {
            typeof(StoredGoods<>).MakeGenericType(type)
                .GetMethod(nameof(StoredGoods<>.Declare), BindingFlags.Static | BindingFlags.NonPublic)!
                .Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null);
        }
    }

    void Run(StartupStage stage)
    {
        foreach (var (_, method) in hooks.Where(entry => entry.Hook.Stage == stage).OrderBy(entry => entry.Hook.Order))
            Log.Guard(method, static method => (Call(method) as Task)?.Forget());
    }
}
