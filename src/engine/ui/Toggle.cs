namespace Lumivale.Engine;

/// <summary>A button that is on or off, and changes with each click.</summary>
public class Toggle : Button
{
    bool isOn;

    public Toggle(bool isOn = false, Action<bool>? onChange = null)
    {
        this.isOn = isOn;
        Changed += onChange;
        Clicked += () => IsOn = !IsOn;
    }

    /// <summary>Raised when the player or <see cref="IsOn"/> changes the state.</summary>
    public event Action<bool>? Changed;

    /// <summary>Raised for every change, quiet ones too: for the toggle's looks.</summary>
    public event Action<bool>? StateShown;

    public bool IsOn
    {
        get => isOn;
        set
        {
            if (isOn == value)
                return;
            SetQuietly(value);
            Log.Raise(Changed, value);
        }
    }

    /// <summary>Shows a state without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(bool value)
    {
        isOn = value;
        Log.Raise(StateShown, value);
    }
}
