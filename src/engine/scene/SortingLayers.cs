namespace Lumivale.Engine;

/// <summary>The layers of drawing and input, from the bottom up.</summary>
public static class SortingLayers
{
    public const string Background = "Background";
    public const string Board = "Board";
    public const string Default = "Default";
    public const string Booster = "Booster";
    public const string ItemOverlay = "ItemOverlay";
    public const string Popup = "Popup";
    public const string Overlay = "Overlay";

    /// <summary>The screen lock.</summary>
    public const string Lock = "Lock";

    /// <summary>Screens that take the lock and then wait for a click.</summary>
    public const string Sdk = "Sdk";

    /// <summary>Tools for testers.</summary>
    public const string Editor = "Editor";

    /// <summary>What a phone would show over the application.</summary>
    public const string System = "System";

    static readonly string[] BottomUp =
        [Background, Board, Default, Booster, ItemOverlay, Popup, Overlay, Lock, Sdk, Editor, System];

    internal static readonly int DefaultRank = RankOf(Default);

    /// <summary>The layer at a place in the order, counted from the bottom.</summary>
    public static string NameAt(int rank) => BottomUp[rank];

    internal static int RankOf(string name) => Array.IndexOf(BottomUp, name) is >= 0 and int rank
        ? rank
        : throw new ArgumentException($"There is no sorting layer \"{name}\".", nameof(name));
}
