namespace CorlaModule.CheatPad;

/// <summary>A row of switches of which one is on at a time. A click on that one leaves it on.</summary>
public sealed class ToggleGroup() : Row(gap: 8)
{
    readonly Dictionary<Toggle, Action<bool>> members = [];
    Toggle? selected;

    public void Join(Toggle toggle)
    {
        Action<bool> follow = isOn => OnChanged(toggle, isOn);
        if (members.TryAdd(toggle, follow))
            toggle.Changed += follow;
    }

    public void Leave(Toggle toggle)
    {
        if (members.Remove(toggle, out Action<bool>? follow))
            toggle.Changed -= follow;
        if (selected == toggle)
            selected = null;
    }

    void OnChanged(Toggle toggle, bool isOn)
    {
        if (toggle == selected)
        {
            toggle.IsOn = true;
        }
        else if (isOn)
        {
            Toggle? previous = selected;
            selected = toggle;
            previous?.IsOn = false;
        }
    }
}
