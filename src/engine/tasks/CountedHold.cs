namespace Lumivale.Engine;

/// <summary>
/// Something that any number of hands may hold at once, and that is let go once all of them have let go: each
/// <see cref="Take"/> gives a token that counts once, however often it is disposed. Its tokens are taken and let go on
/// one thread, or under a lock of its owner's.
/// </summary>
/// <param name="first">Runs as the first token is taken, once it is held.</param>
/// <param name="last">Runs as the last token is let go, once it is not held.</param>
public sealed class CountedHold(Action? first = null, Action? last = null)
{
    int count;

    public bool IsHeld => count > 0;

    public IDisposable Take()
    {
        if (++count == 1)
            first?.Invoke();
        return new Token(this);
    }

    void LetGo()
    {
        if (--count == 0)
            last?.Invoke();
    }

    sealed class Token(CountedHold hold) : IDisposable
    {
        CountedHold? held = hold;

        public void Dispose()
        {
            CountedHold? letGo = held;
            held = null;
            letGo?.LetGo();
        }
    }
}
