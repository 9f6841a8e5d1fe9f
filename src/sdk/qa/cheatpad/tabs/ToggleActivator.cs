namespace CorlaModule.CheatPad;

/// <summary>On a switch: shows an object while the switch is on.</summary>
public sealed class ToggleActivator : Component
{
    public Node? activationObject;

    Toggle Switch => (Toggle)Node;

    public void OnValueChanged(bool changed) => activationObject?.Active = changed;

    protected override void OnCreate()
    {
        Switch.Changed += _ => OnValueChanged(Switch.IsOn);
        OnValueChanged(Switch.IsOn);
    }
}
