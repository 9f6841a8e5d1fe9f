namespace Lumivale.Playtest;

/// <summary>What a soak has seen on one installation. It travels from launch to launch.</summary>
public sealed class SoakRecord
{
    const ulong HashPrime = 0x100000001b3;

    /// <summary>Games played to their end; abandoned ones do not count.</summary>
    public int Games { get; set; }

    public int Launches { get; set; }

    public long Frames { get; set; }

    /// <summary>A hash of every action, and of the board and the wallet after it.</summary>
    public ulong Digest { get; set; }

    /// <summary>How often each popup and other screen has opened, by the name of its class.</summary>
    public Dictionary<string, int> Visits { get; init; } = [];

    /// <summary>How often the monkey has done each of its things.</summary>
    public Dictionary<string, int> Pranks { get; init; } = [];

    /// <summary>What the wallet may hold at the next launch; empty when it starts afresh.</summary>
    public List<string> Wallets { get; init; } = [];

    /// <summary>How nodes and memory went in the last launch long enough to tell; null until one was.</summary>
    public string? Growth { get; set; }

    public static ulong Mix(ulong hash, string text)
    {
        foreach (char letter in text)
            hash = (hash ^ letter) * HashPrime;
        return hash;
    }

    public override string ToString() =>
        $"{Games} games, {Launches} launches, digest {Digest:x16}; {Growth ?? "growth not measured"}";
}
