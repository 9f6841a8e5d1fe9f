namespace CorlaModule.CheatPad;

/// <summary>A control of the pad that may remember its value in the settings store.</summary>
public abstract class CheatPadElement : Component
{
    /// <summary>Where the value is stored. With none, nothing is loaded or saved.</summary>
    public string? Key { get; set; }

    public abstract bool Interactable { get; set; }

    public virtual void Load()
    {
        if (!string.IsNullOrEmpty(Key) && Prefs.HasKey(Key))
            Read(Key);
    }

    /// <summary>Writes to the settings store; committing it is left to the caller.</summary>
    public virtual void Save()
    {
        if (!string.IsNullOrEmpty(Key))
            Write(Key);
    }

    protected virtual void Read(string key)
    {
    }

    protected virtual void Write(string key)
    {
    }

    protected override void OnCreate() => Load();
}
