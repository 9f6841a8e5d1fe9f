namespace Lumivale.Tests;

/// <summary>State of a test joined to the settings store: what it writes, and what puts it back, nothing by default.</summary>
sealed class Alongside(Action write, Func<Action>? keep = null) : IStoredAlongside
{
    public static IDisposable Join(Action write, Func<Action>? keep = null) => Prefs.Join(new Alongside(write, keep));

    public void Write() => write();

    public Action Keep() => keep?.Invoke() ?? (static () => { });
}
