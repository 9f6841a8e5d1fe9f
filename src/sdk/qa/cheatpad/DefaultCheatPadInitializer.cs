using CorlaModule.Solver;

namespace CorlaModule.CheatPad;

/// <summary>The pad as it comes: cheat buttons, the solver and play records.</summary>
public sealed class DefaultCheatPadInitializer : ICheatPadInitializer
{
    public List<ICheatPadViewCreator> CheatPadViewCreators =>
        [new CheatViewCreator(), new SolverViewCreator(), new PlayRecordViewCreator()];

    public Vector2 ReferenceScale => new(720, 720);
}
