namespace Lumivale.Engine;

public static partial class Prefs
{
    // The hold whose work runs now; those around it are reached through it.
    static SaveHold? innermost;

    /// <summary>
    /// Makes the changes of several hands, any of which may save, land together or not at all. Saves asked for while
    /// the work runs are put off, and the outermost hold writes once as it ends, if any was asked for. Work that throws
    /// leaves nothing: the store, and what has joined it (<see cref="Join"/>), are put back as they were when it began,
    /// nothing of it is written, and none of its reports (<see cref="WhenKept"/>) is made.
    /// </summary>
    public static void HoldSaves(Action work) => HoldSaves(() =>
    {
        work();
        return true;
    });

    /// <inheritdoc cref="HoldSaves(Action)"/>
    /// <returns>What the work returned.</returns>
    public static T HoldSaves<T>(Func<T> work)
    {
        var hold = new SaveHold();
        T result;
        try
        {
            result = work();
        }
        catch
        {
            hold.End(isKept: false);
            throw;
        }

        hold.End(isKept: true);
        return result;
    }

    /// <summary>
    /// Makes a report of what the work under the open holds does, such as an analytics row of a spend, once that work
    /// lands: at once outside a hold, or as the outermost ends kept, in the order in which they were made; never for
    /// work that throws, since what it reports has been put back. A hold of another thread's work does not hold it.
    /// </summary>
    public static void WhenKept(Action report)
    {
        if (MainLoop.IsMainThread)
        {
            lock (Gate)
            {
                if (innermost != null)
                {
                    innermost.Reports.Add(report);
                    return;
                }
            }
        }

        report();
    }

    /// <summary>
    /// Has what the work under the open holds marks outside the store, such as a spend marked paid, marked back
    /// should that work be put back: by the hold that is open, or by one around it that throws later. Outside a hold,
    /// and for another thread's work, nothing can be put back, and nothing is kept.
    /// </summary>
    public static void WhenPutBack(Action undo)
    {
        if (!MainLoop.IsMainThread)
            return;

        lock (Gate)
            innermost?.Undos.Add(undo);
    }

    /// <summary>Notes what the key holds before the open hold changes it. Called under the gate.</summary>
    static void Keep(string key) => innermost?.Keep(key);

    /// <inheritdoc cref="Keep"/>
    static void KeepCiphertext(string key) => innermost?.KeepCiphertext(key);

    /// <summary>
    /// The changes made to the store under one hold, as what each key held before: a journal rather than a copy, so
    /// that a hold costs what it changes, however large the store.
    /// </summary>
    sealed class SaveHold
    {
        readonly SaveHold? outer;
        readonly IDisposable counted;
        readonly long revisionAtStart;
        readonly List<Action> restores = [];

        /// <summary>The reports of its work, and of the kept work of the holds inside it, in the order made.</summary>
        public List<Action> Reports { get; } = [];

        /// <summary>What marks back its work, and the kept work of the holds inside it, should it be put back.</summary>
        public List<Action> Undos { get; } = [];

        // What each changed key held, null where it held nothing.
        readonly Dictionary<string, object?> values = [];
        readonly Dictionary<string, string?> ciphertexts = [];

        public SaveHold()
        {
            lock (Gate)
            {
                outer = innermost;
                innermost = this;
                counted = SavesHeld.Take();
                revisionAtStart = revision;
            }

            // One that fails puts nothing back, and leaves the others and the hold as they are.
            foreach (IStoredAlongside part in Parts())
                Log.Guard(() => restores.Add(part.Keep()));
        }

        public void Keep(string key)
        {
            if (!values.ContainsKey(key))
                values[key] = ValueOf(key);
        }

        public void KeepCiphertext(string key) => ciphertexts.TryAdd(key, document.Protected.GetValueOrDefault(key));

        /// <summary>Keeps every key, as before the store is emptied.</summary>
        public void KeepAll()
        {
            List<string> keys = [.. document.Ints.Keys, .. document.Floats.Keys, .. document.Texts.Keys];
            foreach (string key in keys)
                Keep(key);
            foreach (string key in document.Protected.Keys)
                KeepCiphertext(key);
        }

        /// <summary>Ends the hold, its changes kept or put back; the last writes, if a save was asked for.</summary>
        public void End(bool isKept)
        {
            // Put back first, so that the store is put back over what their announcements change in it.
            if (!isKept)
            {
                for (int i = restores.Count - 1; i >= 0; i--)
                    Log.Guard(restores[i]);
                for (int i = Undos.Count - 1; i >= 0; i--)
                    Log.Guard(Undos[i]);
            }

            bool writes;
            lock (Gate)
            {
                if (isKept)
                    outer?.TakeOver(this);
                else
                    PutBack();

                innermost = outer;
                counted.Dispose();
                writes = isWriteDue;
                isWriteDue = false;
            }

            if (writes)
                Save();

            // What the work did has landed, and is on disk where a save was asked for: now it may be told.
            if (isKept && outer == null)
            {
                foreach (Action report in Reports)
                    Log.Guard(report);
            }
        }

        // The hold around this one puts back what this one changed, too, unless it knew the key before.
        void TakeOver(SaveHold inner)
        {
            Reports.AddRange(inner.Reports);
            Undos.AddRange(inner.Undos);
            foreach ((string key, object? value) in inner.values)
                values.TryAdd(key, value);
            foreach ((string key, string? ciphertext) in inner.ciphertexts)
                ciphertexts.TryAdd(key, ciphertext);
        }

        void PutBack()
        {
            foreach ((string key, object? value) in values)
            {
                document.Remove(key);
                switch (value)
                {
                    case int whole:
                        document.Ints[key] = whole;
                        break;
                    case float real:
                        document.Floats[key] = real;
                        break;
                    case string text:
                        document.Texts[key] = text;
                        break;
                }
            }

            foreach ((string key, string? ciphertext) in ciphertexts)
            {
                if (ciphertext == null)
                    document.Protected.Remove(key);
                else
                    document.Protected[key] = ciphertext;
            }

            // The store is as it was then, and no save has been made since: one then on disk is so still.
            revision = revisionAtStart;

            // Nothing is left to write for the outermost; an outer hold writes what it asked for itself.
            if (outer == null)
                isAsked = false;
        }

        static object? ValueOf(string key) =>
            document.Ints.TryGetValue(key, out int whole) ? whole
            : document.Floats.TryGetValue(key, out float real) ? real
            : document.Texts.GetValueOrDefault(key);
    }
}
