/*
 * Supplies the tab's title and prefab name; renaming the SolverView class changes the latter too.
 */
using CorlaModule.CheatPad;

namespace CorlaModule.Solver;

/// <summary>The tab of <see cref="SolverView"/>.</summary>
public sealed class SolverViewCreator : ICheatPadViewCreator
{
    public string GetTabTitle() => "Solver";

    public string GetPrefabName() => nameof(SolverView);
}
