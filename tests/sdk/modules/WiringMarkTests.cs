/*
 * Guards the wiring between receivers and senders that are tied together by attributes alone.
 * Reflection lists each marked static member with its load time, its name and the number of SDK
 * types that offer themselves for it, and the result is compared with a fixed table. Adding,
 * moving or removing a mark means changing that table.
 */
using System.Linq;
using System.Reflection;
using CorlaModule.Sprocklet;

namespace Lumivale.Tests;

public class WiringMarkTests
{
    /// <summary>
    /// Receivers count here only if they are public and static, so a mark on another kind of member
    /// would not show up in the table.
    /// </summary>
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;

    static readonly Type[] SdkTypes = typeof(SendInterfaceAttribute).Assembly.GetTypes();

    [Fact]
    public void The_marks_declare_what_the_start_up_wiring_hands_over()
    {
        // What a receiver wants is the type of its one parameter or of the property. Single throws
        // if a marked method takes more or fewer parameters, or if a mark names several load
        // times.
        IEnumerable<string> declared =
            from member in SdkTypes.SelectMany(type => type.GetMembers(Statics))
            from mark in member.GetCustomAttributes<AbstractReceiveInterfaceAttribute>()
            let wanted = member is MethodInfo method
                ? method.GetParameters().Single().ParameterType
                : ((PropertyInfo)member).PropertyType
            select $"{mark.loadTypes.Single()} {member.Name} {SdkTypes.Count(type => Sends(type, wanted))}";

        // The last number counts senders within the SDK assembly, so 0 means that it brings none
        // of its own.
        Assert.Equal(
            [
                "AfterAssembliesLoaded AddDataConverter 0",
                "AfterAssembliesLoaded AddLoginBridge 2",
                "AfterAssembliesLoaded SetActionEvent 19",
                "AfterAssembliesLoaded SetActionEventConfigHelper 1",
                "AfterAssembliesLoaded SetDataConflictResolver 0",
                "AfterAssembliesLoaded SetDuplicateLoginResolver 1",
                "AfterAssembliesLoaded SetUmpConsent 1",
                "AfterSceneLoad StoreVersionGetter 1",
                "AfterSceneLoad SystemUpdatePopupHandler 1",
                "AfterSceneLoad VersionSuggestionsGetter 1",
                "BeforeSceneLoad AddModuleContext 5",
                "BeforeSceneLoad AddSender 3",
                "SubsystemRegistration DebuggerInitializer 1",
            ],
            declared.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// Both conditions matter: a type that implements the interface but is not marked for exactly
    /// this type is not counted, nor is one marked for a related type.
    /// </summary>
    static bool Sends(Type type, Type wanted) => type.IsAssignableTo(wanted)
        && type.GetCustomAttributes<SendInterfaceAttribute>().Any(mark => mark.desiredType == wanted);
}
