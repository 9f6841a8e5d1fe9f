using CorlaPlatform;

namespace CorlaModule.Core;

/// <summary>Gives the back key to the top listener of a stack.</summary>
public class EscapeButtonHandler : SceneSingleton<EscapeButtonHandler>
{
    readonly List<IEscapeListener> listeners = [];
    int lockCount;

    public void PushListener(IEscapeListener handler) => listeners.Add(handler);

    public void PopListener()
    {
        if (listeners.Count > 0)
            listeners.RemoveAt(listeners.Count - 1);
    }

    /// <param name="i">Counted from the bottom.</param>
    public void Insert(int i, IEscapeListener handler) => listeners.Insert(i, handler);

    public void Remove(int i) => listeners.RemoveAt(i);

    public void ClearListeners() => listeners.Clear();

    public void Lock() => lockCount++;

    /// <summary>An unlock too many is remembered and cancels the next lock.</summary>
    public void Unlock() => lockCount--;

    protected override void Update()
    {
        if (lockCount <= 0 && listeners.Count > 0 && EscapePressed)
            listeners[^1].OnEscape();
    }
}
