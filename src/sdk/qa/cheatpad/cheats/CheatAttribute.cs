using CorlaModule.Sprocklet;

namespace CorlaModule.CheatPad;

/// <summary>Makes a public method without parameters a button of the pad, once its object is registered.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CheatAttribute(string buttonName) : PreserveAttribute
{
    public string ButtonName { get; } = buttonName;
}
