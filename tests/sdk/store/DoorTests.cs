using System.IO;
using System.Linq;
using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using CorlaPlatform.Core;
using CorlaPlatform.Store;
using Lumivale.Engine;
using Quorvel;
using Wrenfold;
using Module = System.Reflection.Module;

namespace Lumivale.Tests;

/// <summary>
/// What changes the wallet from outside the SDK, read from the built assemblies: the compiler holds what is internal,
/// and these hold the rest.
/// </summary>
public class DoorTests
{
    const BindingFlags Declared = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic
        | BindingFlags.Instance | BindingFlags.Static;

    static readonly Assembly Sdk = typeof(Wallet).Assembly;

    static readonly Assembly[] Built =
        [Sdk, typeof(Press).Assembly, typeof(Lumivale.StandIns.PushMessaging).Assembly, typeof(StorePopup).Assembly];

    /// <summary>
    /// What sets a count or the stored goods as it stands, without a door's rules, or tells a giver that goods were
    /// delivered, so that it forgets them: marked where it is written, so that a rename cannot leave it unseen.
    /// </summary>
    static readonly MethodBase[] RawChanges = Marked<RawChangeAttribute>(Built);

    /// <summary>The doors, whose own rules hold what passes: a spend that a press was let make, and gains.</summary>
    static readonly MethodBase[] Doors = Marked<DoorAttribute>(Built);

    /// <summary>
    /// Every member that code outside the SDK can call and that reaches a raw change of the wallet other than through
    /// a door. Each carries what a service or the store sent, and nothing that the caller chose.
    /// </summary>
    static readonly MethodBase[] ServicePaths = Marked<ServicePathAttribute>([Sdk]);

    [Fact]
    public void Nothing_outside_the_SDK_reaches_a_raw_change_of_the_wallet_but_through_a_door_or_a_service()
    {
        HashSet<(Module, int)> reaching = Reaching(stopAt: [.. Doors.Select(Key)]);

        // A raw change open to others is a way round the doors as much as what reaches one.
        string[] open = [.. OpenToOthers().Where(entry => reaching.Contains(Key(entry))).Select(Name).Distinct()];
        string[] marked = [.. ServicePaths.Select(Name).Distinct()];
        Assert.Equal(
            (Unmarked: Array.Empty<string>(), ReachingNothing: Array.Empty<string>()),
            (Unmarked: open.Except(marked).Order(StringComparer.Ordinal).ToArray(),
                ReachingNothing: marked.Except(open).Order(StringComparer.Ordinal).ToArray()));
    }

    /// <summary>
    /// A mark that finds nothing holds nothing, and one that a call goes round holds nothing either: a call through an
    /// interface or a base class names the member there, not the one that runs, as trimming's marks must match across
    /// an override for the same reason.
    /// </summary>
    [Fact]
    public void Every_mark_finds_what_it_stands_for_and_an_override_or_implementation_carries_its_definitions_mark()
    {
        Assert.NotEmpty(RawChanges);
        Assert.NotEmpty(ServicePaths);
        HashSet<(Module, int)> reaching = Reaching(stopAt: []);
        Assert.Empty(
            Doors.Where(door => door.Module == Sdk.ManifestModule && !reaching.Contains(Key(door))).Select(Name));
        Assert.NotEmpty(Doors);

        Assert.Empty(
            from pair in Definitions()
            from mark in (Type[])[typeof(RawChangeAttribute), typeof(DoorAttribute)]
            where pair.Member.IsDefined(mark, inherit: false) != pair.Definition.IsDefined(mark, inherit: false)
            select $"{Name(pair.Member)} and {Name(pair.Definition)}: {mark.Name}");
    }

    [Fact]
    public void The_listed_ways_round_the_doors_are_closed_to_code_outside_the_SDK()
    {
        (MemberInfo Member, string Way)[] closed =
        [
            (typeof(Wallet).GetProperty(nameof(Wallet.current))!.SetMethod!, "a wallet put in place of the current"),
            (Member(typeof(WalletInstance), nameof(WalletInstance.Load)),
                "the stored wallet read again after a write of the settings"),
            (typeof(WalletInstance).GetConstructors(Declared).Single(ctor => !ctor.IsStatic), "a wallet made anew"),
            (Member(typeof(Tessaly), nameof(Tessaly.Refund)), "a refund that no store gave"),
            (Member(typeof(IAPHelper), nameof(IAPHelper.Refund)), "a refund that no store gave"),
            (Member(typeof(ControlCenter), nameof(ControlCenter.UseMessage)), "a message with a negative amount"),
            (Member(typeof(ControlCenter), nameof(ControlCenter.ShowAlert)),
                "a message with a negative amount, confirmed"),
            (Member(typeof(IAPHelper), nameof(IAPHelper.ProcessPurchase)), "a delivery that no store made"),
            (Member(typeof(IAPHelper), nameof(IAPHelper.RestoreSubscriptionType)),
                "an expired subscription that no store reported"),
            (Member(typeof(Lumivale.StandIns.PushMessaging), nameof(Lumivale.StandIns.PushMessaging.Deliver)),
                "a push message carrying a negative amount"),
            (Member(typeof(WrenfoldHelper), nameof(WrenfoldHelper.ReceiveItem)),
                "a gift told received that the player never gets"),
            (Member(typeof(WrenfoldHelper), nameof(WrenfoldHelper.ReceiveMultipleItems)),
                "gifts told received that the player never gets"),
            (Member(typeof(Wrenfold.Backend), nameof(Wrenfold.Backend.ReceiveItems)),
                "a gift told received that the player never gets"),
            (Member(typeof(Wrenfold.Backend), nameof(Wrenfold.Backend.ReceiveMultipleItems)),
                "gifts told received that the player never gets"),
            (typeof(InventoryItem).GetProperty(nameof(InventoryItem.id))!.SetMethod!, "an entry renamed"),
        ];

        Assert.Empty(closed.Where(way => IsOpen(way.Member)).Select(way => $"{way.Member.Name}: {way.Way}"));
        Assert.DoesNotContain(
            Sdk.GetCustomAttributes<InternalsVisibleToAttribute>(), seen => seen.AssemblyName == "Lumivale.Playtest");
    }

    /// <summary>An entry that names nothing, as after a rename, would ban nothing without a word.</summary>
    [Theory]
    [InlineData("BannedSymbols.Spends.txt")]
    [InlineData("BannedSymbols.SetUp.txt")]
    [InlineData("BannedSymbols.txt")]
    public void Every_banned_symbol_exists(string list)
    {
        string[] entries = [.. File.ReadAllLines(SourceFile(list))
            .Where(line => line.Length > 0)
            .Select(line => line.Split(';')[0])];

        string[] missing = [.. entries.Where(entry => !Exists(entry))];
        Assert.NotEmpty(entries);
        Assert.Empty(missing);
    }

    static string SourceFile(string name, [CallerFilePath] string thisFile = "") =>
        Path.Combine(Path.GetDirectoryName(thisFile)!, "..", "..", "..", "src", name);

    static bool Exists(string entry)
    {
        string kind = entry[..2];
        string name = entry[2..];
        if (kind == "T:")
            return FindType(name) != null;

        int open = name.IndexOf('(');
        string path = open < 0 ? name : name[..open];
        string? parameters = open < 0 ? null : name[(open + 1)..^1];
        int dot = path.LastIndexOf('.');
        if (dot < 0 || FindType(path[..dot]) is not { } type)
            return false;

        string member = path[(dot + 1)..].Replace('#', '.');
        return kind switch
        {
            "M:" => type.GetMember(member, Declared).OfType<MethodBase>()
                .Any(method => parameters == null || DocumentationName(method) == parameters),
            "P:" => type.GetProperty(member, Declared) != null,
            "F:" => type.GetField(member, Declared) != null,
            "E:" => type.GetEvent(member, Declared) != null,
            _ => false,
        };
    }

    static Type? FindType(string name)
    {
        // Nested types are named with dots, as namespaces are.
        string[] parts = name.Split('.');
        IEnumerable<Assembly> assemblies = [typeof(object).Assembly, .. Built, .. AppDomain.CurrentDomain.GetAssemblies()];
        for (int split = parts.Length; split > 0; split--)
        {
            string reflected = string.Join('.', parts[..split]) + string.Concat(parts[split..].Select(part => "+" + part));
            if (assemblies.Select(assembly => assembly.GetType(reflected)).FirstOrDefault(type => type != null) is { } found)
                return found;
        }

        return null;
    }

    static string DocumentationName(MethodBase method) =>
        string.Join(',', method.GetParameters().Select(parameter => DocumentationName(parameter.ParameterType)));

    static string DocumentationName(Type type)
    {
        if (type.IsByRef)
            return DocumentationName(type.GetElementType()!) + "@";
        if (type.IsArray)
            return DocumentationName(type.GetElementType()!) + "[]";

        string name = (type.FullName ?? type.Name).Split('[')[0].Replace('+', '.');
        if (!type.IsGenericType)
            return name;

        return $"{name[..name.IndexOf('`')]}{{{string.Join(',', type.GetGenericArguments().Select(DocumentationName))}}}";
    }

    static bool IsOpen(MemberInfo member) => member is MethodBase method
        && method.DeclaringType!.IsVisible
        && (method.IsPublic || ((method.IsFamily || method.IsFamilyOrAssembly) && !method.DeclaringType.IsSealed));

    /// <summary>What code in other assemblies can call: members of visible types, open to all or to heirs.</summary>
    static IEnumerable<MethodBase> OpenToOthers() => Sdk.GetTypes().Where(type => type.IsVisible).SelectMany(Methods)
        .Where(IsOpen);

    static IEnumerable<MethodBase> Methods(Type type) =>
        type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared));

    static (Module, int) Key(MethodBase method) => (method.Module, method.MetadataToken);

    /// <summary>The methods that one calls or hands on, and the steps of the async methods and iterators it starts.</summary>
    static IEnumerable<MethodBase> Callees(MethodBase method)
    {
        byte[] code = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        Type[] typeArguments = method.DeclaringType!.IsGenericType ? method.DeclaringType.GetGenericArguments() : [];
        Type[] methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : [];
        for (int at = 0; at < code.Length;)
        {
            OpCode op = code[at] == 0xFE ? TwoByte[code[at + 1]] : OneByte[code[at]];
            at += op.Size;
            if (op.OperandType == OperandType.InlineMethod
                && Resolve(method.Module, BitConverter.ToInt32(code, at), typeArguments, methodArguments) is
                    MethodBase callee)
            {
                yield return callee;
                Type[] started = callee.IsGenericMethod ? callee.GetGenericArguments() : [];
                foreach (Type type in started.Append(callee.DeclaringType!).Where(IsGeneratedState))
                {
                    foreach (MethodBase step in Methods(type))
                        yield return step;
                }
            }

            at += OperandSize(op.OperandType, code, at);
        }
    }

    /// <summary>The state of a lambda's closure, an async method or an iterator, whose steps its maker runs.</summary>
    static bool IsGeneratedState(Type type) =>
        type.Assembly == Sdk && type.Name.StartsWith('<') && type.Name != "<>c";

    static MemberInfo? Resolve(Module module, int token, Type[] typeArguments, Type[] methodArguments)
    {
        try
        {
            return module.ResolveMember(token, typeArguments, methodArguments);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    static int OperandSize(OperandType type, byte[] code, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(code, at)),
        _ => 4,
    };

    static readonly OpCode[] OneByte = OpCodesBy(size: 1);
    static readonly OpCode[] TwoByte = OpCodesBy(size: 2);

    static OpCode[] OpCodesBy(int size)
    {
        var codes = new OpCode[256];
        foreach (OpCode op in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Select(field => (OpCode)field.GetValue(null)!)
            .Where(op => op.Size == size))
            codes[(ushort)op.Value & 0xFF] = op;
        return codes;
    }

    /// <summary>The member with its parameters: overloads are told apart, as a mark is on one of them.</summary>
    static string Name(MethodBase method) =>
        $"{method.DeclaringType!.FullName}.{method.Name}({DocumentationName(method)})";

    /// <summary>Every member of these that carries the mark.</summary>
    static MethodBase[] Marked<T>(Assembly[] assemblies) where T : Attribute =>
        [
            .. assemblies.SelectMany(assembly => assembly.GetTypes()).SelectMany(Methods)
                .Where(method => method.IsDefined(typeof(T), inherit: false)),
        ];

    /// <summary>
    /// What in the SDK reaches a raw change, the raw changes too, walking back through every caller but those given.
    /// </summary>
    static HashSet<(Module, int)> Reaching(HashSet<(Module, int)> stopAt)
    {
        var callers = new Dictionary<(Module, int), List<MethodBase>>();
        foreach (MethodBase method in Sdk.GetTypes().SelectMany(Methods))
        {
            foreach (MethodBase callee in Callees(method))
            {
                if (!callers.TryGetValue(Key(callee), out List<MethodBase>? list))
                    callers[Key(callee)] = list = [];
                list.Add(method);
            }
        }

        HashSet<(Module, int)> reaching = [.. RawChanges.Select(Key)];
        Queue<(Module, int)> next = new(reaching);
        while (next.TryDequeue(out (Module, int) reached))
        {
            foreach (MethodBase caller in callers.GetValueOrDefault(reached, []))
            {
                if (!stopAt.Contains(Key(caller)) && reaching.Add(Key(caller)))
                    next.Enqueue(Key(caller));
            }
        }

        return reaching;
    }

    /// <summary>
    /// Each method of the built code with what a call may name in its place: the method that it overrides, and the
    /// interface members that it implements, explicitly or not.
    /// </summary>
    static IEnumerable<(MethodBase Member, MethodBase Definition)> Definitions()
    {
        foreach (Type type in Built.SelectMany(assembly => assembly.GetTypes()).Where(type => !type.IsInterface))
        {
            foreach (MethodInfo method in type.GetMethods(Declared))
            {
                if (method.GetBaseDefinition() is var definition && Key(definition) != Key(method))
                    yield return (method, definition);
            }

            foreach (Type contract in type.GetInterfaces())
            {
                InterfaceMapping map = type.GetInterfaceMap(contract);
                for (int i = 0; i < map.InterfaceMethods.Length; i++)
                {
                    if (map.TargetMethods[i] is { } implementation)
                        yield return (implementation, map.InterfaceMethods[i]);
                }
            }
        }
    }

    /// <summary>The overloads of the name, the open one first; none at all is a name that finds nothing.</summary>
    static MethodBase Member(Type type, string name) =>
        Members(type, name).OrderBy(IsOpen).LastOrDefault()
        ?? throw new MissingMemberException(type.FullName, name);

    static IEnumerable<MethodBase> Members(Type type, string name) =>
        type.GetMethods(Declared).Where(method => method.Name == name);
}
