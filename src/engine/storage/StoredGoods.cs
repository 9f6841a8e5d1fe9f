namespace Lumivale.Engine;

/// <summary>The store's side of the goods that a type declares (<see cref="IStoredGoods{TSelf}"/>).</summary>
/// <typeparam name="T">The type that keeps the goods.</typeparam>
public static class StoredGoods<T> where T : class, IStoredGoods<T>
{
    static Prefs.OwnedPrefs? keys;

    /// <summary>Writes and deletes the goods' keys, which no one else's setters may.</summary>
    public static Prefs.OwnedPrefs Keys
    {
        get
        {
            Declare();
            return keys!;
        }
    }

    /// <inheritdoc cref="Prefs.Join"/>
    public static IDisposable Join(T goods)
    {
        Declare();
        return Prefs.Join(goods);
    }

    /// <inheritdoc cref="Prefs.NoteChange"/>
    public static void NoteChange() => Prefs.NoteChange();

    /// <summary>Takes the keys and their check, once a process, however many hosts start in it.</summary>
    internal static void Declare() => keys ??= Prefs.Own(T.OwnedKeys, T.Name, T.IsReadable);
}
