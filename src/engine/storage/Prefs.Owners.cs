using System.Linq;
using System.IO.Enumeration;

namespace Lumivale.Engine;

public static partial class Prefs
{
    /// <summary>In the order in which they were taken: a key that two owners' patterns match is the first's.</summary>
    static readonly List<(string Pattern, OwnedPrefs Owner)> owned = [];

    /// <summary>
    /// Gives the keys that match the patterns (with * and ?) to one owner: from then on only the returned keeper writes
    /// or deletes them, and the setters here refuse them, with an error. What such a key holds is worth something, as a
    /// wallet is, and a value written under it by other code would be read back without the owner's rules. Reading
    /// stays open to all. An owner takes its keys before anything can write them: a key that an earlier owner's
    /// patterns match stays the earlier owner's.
    /// </summary>
    /// <exception cref="InvalidOperationException">A pattern is owned already.</exception>
    public static OwnedPrefs Own(params string[] patterns) => Own(patterns, new OwnedPrefs(null, null));

    /// <summary>
    /// Gives the keys to goods (<see cref="IStoredGoods{TSelf}"/>), as <see cref="Own"/> does, with the check that
    /// judges their texts in each copy of the settings and the name that the player is told them by.
    /// </summary>
    internal static OwnedPrefs Own(IReadOnlyList<string> patterns, string name, Func<string, string, bool> isReadable) =>
        Own(patterns, new OwnedPrefs(name, isReadable));

    static OwnedPrefs Own(IReadOnlyList<string> patterns, OwnedPrefs owner)
    {
        lock (Gate)
        {
            if (patterns.FirstOrDefault(pattern => owned.Exists(entry => entry.Pattern == pattern)) is { } taken)
                throw new InvalidOperationException($"The settings keys {taken} have an owner already.");

            owned.AddRange(patterns.Select(pattern => (pattern, owner)));
            return owner;
        }
    }

    // Every setter asks, and a game sets counters as it is played: this allocates nothing.
    static OwnedPrefs? OwnerOf(string key)
    {
        lock (Gate)
        {
            foreach ((string pattern, OwnedPrefs owner) in owned)
            {
                if (FileSystemName.MatchesSimpleExpression(pattern, key, ignoreCase: false))
                    return owner;
            }

            return null;
        }
    }

    /// <summary>Whether a setter that anyone may call must leave the key alone; it says so in the log.</summary>
    static bool IsRefused(string key)
    {
        bool isRefused = OwnerOf(key) != null;
        if (isRefused)
            Log.Error($"The settings key {key} has an owner, which alone writes it: nothing changed.");
        return isRefused;
    }

    /// <summary>Writes and deletes the keys of one owner (<see cref="Own"/>), as the setters of everyone else do.</summary>
    public sealed class OwnedPrefs
    {
        internal OwnedPrefs(string? name, Func<string, string, bool>? isReadable)
        {
            Name = name;
            IsReadable = isReadable;
        }

        /// <summary>What the player calls the goods that the keys hold; none for keys that are not goods.</summary>
        internal string? Name { get; }

        /// <summary>Whether a copy's text under one of the keys can be read whole; none where every text can.</summary>
        internal Func<string, string, bool>? IsReadable { get; }

        [RawChange]
        public void SetString(string key, string? value)
        {
            Check(key);
            lock (Gate)
                Set(document.Texts, key, value ?? "");
        }

        [RawChange]
        public void SetInt(string key, int value)
        {
            Check(key);
            lock (Gate)
                Set(document.Ints, key, value);
        }

        [RawChange]
        public void DeleteKey(string key)
        {
            Check(key);
            Delete(key);
        }

        void Check(string key)
        {
            if (OwnerOf(key) != this)
                throw new ArgumentException($"The settings key {key} is not one of this owner's.", nameof(key));
        }
    }
}
