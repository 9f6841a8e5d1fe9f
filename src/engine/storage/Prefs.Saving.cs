using System.Buffers;
using System.Linq;
using System.IO;
using System.Threading;

namespace Lumivale.Engine;

public static partial class Prefs
{
    internal const string FileName = "settings.json";
    const double RetrySeconds = 5;

    // A writer's change makes the others write once more; one whose writing changes something on every round would
    // otherwise hold the save for ever.
    const int WritingPasses = 4;

    // Saves come often, so that the oldest backup is seldom much older than the newest: enough for one bad save
    // and a bad backup besides to lose nothing.
    const int Backups = 3;

    // Held across the disk write, so that Gate need not be and readers never wait for the disk.
    static readonly Lock SaveGate = new();
    static readonly ArrayBufferWriter<byte> Buffer = new();
    static string? path;
    static long savedRevision;

    // The revision that every copy holds, the backups too; none is known until a save has written them all.
    static long everywhereRevision = -1;
    static double retryTime;

    // Whether a save was asked for under the holds that are open, and, as the last of them ends, whether it writes.
    static bool isAsked;
    static bool isWriteDue;

    // Saves are put off while a hold is open, and while a save puts in what its writers keep elsewhere.
    static readonly CountedHold SavesHeld = new(last: static () => (isWriteDue, isAsked) = (isAsked, false));

    /// <summary>Raised on the main thread, with the reason, when saving starts to fail.</summary>
    public static event Action<string>? SaveFailed;

    /// <summary>Raised on the main thread when a save succeeds after <see cref="SaveFailed"/>.</summary>
    public static event Action? SaveRecovered;

    /// <summary>Whether the last save failed. It is tried again every few seconds until it succeeds.</summary>
    public static bool IsSaveFailing { get; private set; }

    /// <summary>The damaged copies of the settings that this run found and set aside, under their new names.</summary>
    public static IReadOnlyList<string> SetAsideFiles { get; private set; } = [];

    /// <summary>Whether this run starts afresh because no copy of the settings could be used.</summary>
    public static bool IsLost { get; private set; }

    /// <summary>
    /// Whether the settings of this run came from an earlier save, the last one being damaged (see
    /// <see cref="SetAsideFiles"/>) or missing, as after a crash in the middle of a save.
    /// </summary>
    public static bool IsFromBackup { get; private set; }

    /// <summary>
    /// The keys whose text no copy of the settings held in a form that can be read: the newest copy that parses is
    /// used all the same, so that the rest is kept, and what those keys held starts afresh.
    /// </summary>
    public static IReadOnlyList<string> UnreadableKeys { get; private set; } = [];

    /// <summary>What the player calls the goods under <see cref="UnreadableKeys"/>, each once, as they declare it.</summary>
    public static IReadOnlyList<string> UnreadableGoods { get; private set; } = [];

    // What has joined the store, in the order joined; a copy is taken for each round, so that one may leave meanwhile.
    static readonly List<IStoredAlongside> JoinedParts = [];

    // Whether the writers are running, and so whether a change that one of them makes is to be written again.
    static bool isWriting;

    /// <summary>Raised on the main thread after a write has reached the disk.</summary>
    public static event Action? Written;

    /// <summary>
    /// Joins state kept outside the store to it: every save has it put in as the save begins, on the saving thread,
    /// before the store is copied for the disk, so that it reaches the disk in the same write; and every hold keeps it,
    /// so that work that throws puts it back with the store. A save asked for while the writers run is part of this
    /// one, and so is a change that one of them makes to another's state (<see cref="NoteChange"/>): every writer is
    /// run again, so that what one changes in another's state is written too.
    /// </summary>
    /// <returns>What leaves again.</returns>
    public static IDisposable Join(IStoredAlongside part)
    {
        lock (Gate)
            JoinedParts.Add(part);
        return new Leaving(part);
    }

    /// <summary>
    /// Tells the store that state joined to it has changed; goods tell it through their declaration
    /// (<see cref="StoredGoods{T}.NoteChange"/>). While the writers run, as when one of them changes what
    /// another has already put in without asking for a save, they run once more, so that the save holds it; at any
    /// other time the next save writes it anyway, and nothing is done.
    /// </summary>
    internal static void NoteChange()
    {
        lock (Gate)
        {
            if (isWriting)
                isAsked = true;
        }
    }

    static IStoredAlongside[] Parts()
    {
        lock (Gate)
            return [.. JoinedParts];
    }

    /// <summary>
    /// Writes the store, if it changed, and whatever has joined it (<see cref="Join"/>). Under
    /// <see cref="HoldSaves(Action)"/> it writes nothing and says so: the outermost hold writes when it ends.
    /// </summary>
    public static SaveResult Save() => Save(isEverywhere: false);

    /// <summary>
    /// Saves as <see cref="Save()"/> does, and has every backup hold the same. For a write that lets another party
    /// forget what it holds for the player, as a debt that lets the store close a purchase: a damaged file then falls
    /// back on a copy that still knows of it, where a backup from before it would lose the goods. It costs a write of
    /// each copy, so it is for such moments only.
    /// </summary>
    public static SaveResult SaveEverywhere() => Save(isEverywhere: true);

    static SaveResult Save(bool isEverywhere)
    {
        lock (SaveGate)
        {
            string file = path ?? throw new InvalidOperationException("The settings store is not open.");
            IDisposable writing;
            lock (Gate)
            {
                if (SavesHeld.IsHeld)
                {
                    isAsked = true;
                    return SaveResult.Deferred;
                }

                writing = SavesHeld.Take();
            }

            try
            {
                RunWriters();
            }
            finally
            {
                // What the writers asked for is this save.
                lock (Gate)
                {
                    isAsked = false;
                    writing.Dispose();
                }
            }

            long saving;
            lock (Gate)
            {
                saving = revision;
                if (saving == (isEverywhere ? everywhereRevision : savedRevision))
                    return SaveResult.Written;

                Buffer.ResetWrittenCount();
                document.WriteTo(Buffer);
            }

            try
            {
                if (isEverywhere)
                    SafeFile.WriteEverywhere(file, Buffer.WrittenSpan, Backups);
                else
                    SafeFile.Write(file, Buffer.WrittenSpan, Backups);
            }
            catch (StorageException e)
            {
                NoteFailure(e.Message);
                return SaveResult.Failed;
            }

            savedRevision = saving;
            if (isEverywhere)
                everywhereRevision = saving;
            NoteSuccess();
            return SaveResult.Written;
        }
    }

    /// <summary>
    /// Has the writers put in what they keep elsewhere, until none asks for a save or changes what another keeps: one
    /// writer may change what another has already put in, as the board, settling a merge, pays a coin into the wallet,
    /// and a save asked for meanwhile is this one. So no writer need come before another. Writers that go on asking
    /// are a fault, and are cut short.
    /// </summary>
    static void RunWriters()
    {
        for (int pass = 1; ; pass++)
        {
            lock (Gate)
                isWriting = true;

            // One writer that fails keeps neither the others nor the save from the disk.
            try
            {
                foreach (IStoredAlongside part in Parts())
                    Log.Guard(part.Write);
            }
            finally
            {
                lock (Gate)
                    isWriting = false;
            }

            lock (Gate)
            {
                if (!isAsked)
                    return;

                isAsked = false;
            }

            if (pass == WritingPasses)
            {
                Log.Error($"Saving: the writers still asked for a save after {WritingPasses} rounds.");
                return;
            }
        }
    }

    /// <exception cref="StorageException">The settings file is there but cannot be read.</exception>
    internal static void Open(string folder)
    {
        path = Path.Combine(folder, FileName);
        PrefsDocument? stored = SafeFile.Read(
            path, PrefsDocument.Parse, IsWhole, out IReadOnlyList<string> setAside, out bool isFromBackup);
        (SetAsideFiles, IsLost, IsFromBackup) = (setAside, stored == null && setAside.Count > 0, isFromBackup);
        UnreadableKeys = stored == null ? [] : Unreadable(stored);
        UnreadableGoods = [.. UnreadableKeys.Select(key => OwnerOf(key)!.Name!).Distinct()];
        document = stored ?? new PrefsDocument();
        savedRevision = revision;
    }

    static bool IsWhole(PrefsDocument document)
    {
        List<string> unreadable = Unreadable(document);
        foreach (string key in unreadable)
            Log.Warning($"The settings hold under {key} what cannot be read.");
        return unreadable.Count == 0;
    }

    /// <summary>The keys of goods whose text in the copy their check refuses, in ordinal order.</summary>
    static List<string> Unreadable(PrefsDocument document)
    {
        List<string> unreadable = [];
        foreach ((string key, string text) in document.Texts)
        {
            if (OwnerOf(key)?.IsReadable is { } isReadable && !isReadable(key, text))
                unreadable.Add(key);
        }

        unreadable.Sort(StringComparer.Ordinal);
        return unreadable;
    }

    static void NoteFailure(string reason)
    {
        retryTime = Time.Real + RetrySeconds;
        if (IsSaveFailing)
            return;

        IsSaveFailing = true;
        Log.Error(reason);
        MainLoop.Post(() => SaveFailed?.Invoke(reason));
        MainLoop.Post(RetryWhenDue);
    }

    static void NoteSuccess()
    {
        MainLoop.Post(RaiseWritten);
        if (IsSaveFailing)
            MainLoop.Post(() => SaveRecovered?.Invoke());
        IsSaveFailing = false;
    }

    static void RetryWhenDue()
    {
        if (IsSaveFailing && (Time.Real < retryTime || Save() == SaveResult.Failed))
            MainLoop.Post(RetryWhenDue);
    }

    static void RaiseWritten() => Written?.Invoke();

    /// <summary>Leaves once, however often it is disposed.</summary>
    sealed class Leaving(IStoredAlongside part) : IDisposable
    {
        bool isGone;

        public void Dispose()
        {
            lock (Gate)
            {
                if (!isGone)
                    JoinedParts.Remove(part);
                isGone = true;
            }
        }
    }
}
