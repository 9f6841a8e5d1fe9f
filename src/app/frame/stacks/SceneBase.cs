/// <summary>A full screen, shown by <see cref="SimpleSceneManager"/> under the name of its template.</summary>
public abstract class SceneBase : ScreenBase;
