namespace Lumivale.Engine;

/// <summary>What a node does with the pointer over its rectangle.</summary>
public enum PointerRole
{
    /// <summary>Lets it through.</summary>
    None,

    /// <summary>Takes it from everything beneath.</summary>
    Control,

    /// <summary>Takes it from the controls beneath, but leaves it to a sprite that no control covers.</summary>
    ControlBarrier,

    /// <summary>A piece of the game's world: takes it, even through a barrier.</summary>
    Sprite,

    /// <summary>
    /// Takes it from everything beneath, and does nothing with it: an unseen cover that keeps presses away for a while,
    /// as while a score counts up. Nobody aims at what they cannot see, so its going uncovers nothing: what lay beneath
    /// was in view all along, and a press on it as the cover goes was meant for it.
    /// </summary>
    Shield,
}

/// <summary>
/// Where the pointer is, and in world units how far it has come since the last event and since the press.
/// </summary>
public readonly record struct PointerEvent(Vector2 World, Vector2 Screen, Vector2 Delta, Vector2 Travel)
{
    /// <summary>Notches of the wheel; positive away from the player.</summary>
    public float Wheel { get; init; }

    /// <summary>On a release: the player did not let go, but the press was taken away.</summary>
    public bool IsCancelled { get; init; }
}

/// <summary>A node, such as a scroll view, that takes over a press on its descendants once it becomes a drag.</summary>
public interface IDragTaker
{
    /// <param name="travel">The pointer's way since the press, in world units.</param>
    bool TakesDrag(Vector2 travel);
}
