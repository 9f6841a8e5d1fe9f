namespace CorlaModule.CheatPad;

/// <summary>Describes one tab of the cheat pad.</summary>
public interface ICheatPadViewCreator
{
    string GetTabTitle();

    /// <summary>The name of the view's pooled template.</summary>
    string GetPrefabName();
}
