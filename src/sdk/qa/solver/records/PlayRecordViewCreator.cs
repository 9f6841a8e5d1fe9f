/*
 * Supplies the cheat pad with the tab's title and the name of its template.
 */
using CorlaModule.CheatPad;

namespace CorlaModule.Solver;

/// <summary>The tab of <see cref="PlayRecordView"/>.</summary>
public sealed class PlayRecordViewCreator : ICheatPadViewCreator
{
    public string GetTabTitle() => "PlayRecord";

    public string GetPrefabName() => nameof(PlayRecordView);
}
