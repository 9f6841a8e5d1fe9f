namespace CorlaModule.CheatPad;

/// <summary>The tab of <see cref="CheatView"/>.</summary>
public sealed class CheatViewCreator : ICheatPadViewCreator
{
    public string GetTabTitle() => "Cheat";

    public string GetPrefabName() => nameof(CheatView);
}
