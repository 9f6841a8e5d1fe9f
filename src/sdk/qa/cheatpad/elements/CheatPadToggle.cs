/*
 * Ties a switch to the settings store, which keeps its state as a number. Write stores 1 for on
 * and 0 for off, while Read takes any number but 0 as on.
 */
using Lumivale.StandIns;

namespace CorlaModule.CheatPad;

/// <summary>A remembered switch.</summary>
public sealed class CheatPadToggle : CheatPadElement
{
    public readonly Toggle toggle;

    public CheatPadToggle(string name) => toggle = PlainParts.Switch(name, false, null, CheatPadPage.Width).With(this);

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    public override bool Interactable
    {
        get => toggle.Interactable;
        set => toggle.Interactable = value;
    }

    protected override void Read(string key) => IsOn = Prefs.GetInt(key) != 0;

    protected override void Write(string key) => Prefs.SetInt(key, IsOn ? 1 : 0);
}
