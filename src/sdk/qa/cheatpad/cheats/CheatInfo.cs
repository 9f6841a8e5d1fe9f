using System.Reflection;

namespace CorlaModule.CheatPad;

/// <summary>One cheat method of one registered object.</summary>
public sealed record CheatInfo(object caller, MethodInfo method, CheatAttribute attribute);
