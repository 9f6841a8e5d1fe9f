namespace CorlaModule.Utility;

/// <summary>The tint of a <see cref="Selectable"/> in each state.</summary>
public sealed record ColorBlock
{
    public Color Normal { get; init; } = Color.White;

    public Color Highlighted { get; init; } = new(0.95f, 0.95f, 0.95f);

    public Color Pressed { get; init; } = new(0.75f, 0.75f, 0.75f);

    public Color Selected { get; init; } = new(0.95f, 0.95f, 0.95f);

    public Color Disabled { get; init; } = new(0.75f, 0.75f, 0.75f, 0.5f);

    public float FadeSeconds { get; init; } = 0.1f;

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Normal => Normal,
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Selected => Selected,
        SelectionState.Disabled => Disabled,
        _ => Color.Black,
    };
}
