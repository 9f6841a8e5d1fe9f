/// <summary>The frame of the scene "Play", in which the game runs. Features add their own nodes to the scene.</summary>
public static class PlayStage
{
    public const string SceneName = "Play";

    [SceneContent(SceneName)]
    internal static Node[] Build() =>
    [
        ThemeManager.BuildSky(),
        SimpleSceneManager.Instance.Node,
        SimplePopupManager.Instance.Node,
        SimpleOverlayManager.Holder,
        MessageHandler.Main.Node,
    ];
}
