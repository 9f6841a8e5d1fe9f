namespace Lumivale.Engine;

/// <summary>
/// Marks a door: a member whose own rules hold what passes through it to a raw change
/// (<see cref="RawChangeAttribute"/>), such as the judgement of a press or a count that may not be below zero. What
/// reaches a raw change through a door is held by the door. An override, or the implementation of a marked interface
/// member, carries the mark of what it stands for, and the other way round, so that a call through either is seen.
/// </summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Constructor, Inherited = false)]
public sealed class DoorAttribute : Attribute;
