namespace Lumivale.Tests;

/// <summary>What a <see cref="LoopbackServer"/> does in place of a proper answer.</summary>
public enum ServerFault
{
    None,

    /// <summary>Takes the request and never answers.</summary>
    Stall,
    Status500,

    /// <summary>Closes the connection half way through the body.</summary>
    CutOffBody,

    /// <summary>Answers 200 with a body that means nothing.</summary>
    GarbageBody,

    /// <summary>Answers with something that is not HTTP.</summary>
    NotHttp,

    /// <summary>Takes the request and closes the connection without a word.</summary>
    HangUp,

    /// <summary>Answers 200 and then sends the body a byte at a time, without end.</summary>
    Trickle,
}
