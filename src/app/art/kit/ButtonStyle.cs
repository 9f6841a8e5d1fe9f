/// <summary>The colour of a <see cref="SlabButton"/>, by what it means.</summary>
public enum ButtonStyle
{
    /// <summary>Green: the one main action of a screen.</summary>
    Primary,

    /// <summary>Blue: the alternative, and anything paid for with a video.</summary>
    Secondary,

    /// <summary>The theme's own colour: tools and navigation.</summary>
    Accent,

    /// <summary>Coral: closing, and what cannot be undone.</summary>
    Danger,

    /// <summary>Grey: still clickable, but nothing to be had yet.</summary>
    Waiting,

    /// <summary>Bare text: the way out.</summary>
    Quiet,
}
