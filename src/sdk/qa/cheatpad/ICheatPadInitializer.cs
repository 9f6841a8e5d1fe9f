namespace CorlaModule.CheatPad;

/// <summary>Decides the pad's own tabs and its scale. It is read once, at the first opening.</summary>
public interface ICheatPadInitializer
{
    List<ICheatPadViewCreator> CheatPadViewCreators { get; }

    Vector2 ReferenceScale { get; }
}
