using System.Linq;
using System.Reflection;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>
    /// Goes through the start-up and waits for the first screen: the tutorial, a saved game or else the lobby.
    /// </summary>
    public void EnterPlay()
    {
        GiveConsentUntil(() => Director.HasStarted);
        Step();
        WaitUntil(() => SimpleSceneManager.isStable);
    }

    /// <summary>
    /// Sets up the sky, the stacks and the game's templates with nothing playing on them, in a launch that has not
    /// started the game itself.
    /// </summary>
    public void EnterEmptyStage()
    {
        Launch();
        foreach (MethodInfo method in typeof(PlayStage).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)))
        {
            foreach (TemplateAttribute template in method.GetCustomAttributes<TemplateAttribute>())
                Templates.Register(template.Name, () => (Node)method.Invoke(null, null)!);
        }

        foreach (Node root in PlayStage.Build())
            Scene.Add(root);
        Wait(0.1);
    }

    /// <summary>Changes to a full screen and waits until it has faded in.</summary>
    public void OpenScene(string name, object? param = null)
    {
        SimpleSceneManager.ChangeTo(name, param);
        WaitForScene(name);
    }

    public void WaitForScene(string name) => WaitUntil(
        () => SimpleSceneManager.isStable && SimpleSceneManager.CurrentScene == name,
        what: name + " is shown");

    /// <summary>Opens a popup and waits until it takes clicks.</summary>
    public void OpenPopup(string name, object? param = null, Action<object?>? closeCallback = null)
    {
        SimplePopupManager.PushPopup(name, param, closeCallback);
        WaitForPopup(name);
    }

    /// <summary>Waits until the popup is open and takes clicks.</summary>
    public void WaitForPopup(string name) => WaitUntil(
        () => SimplePopupManager.IsOpened(name) && SimplePopupManager.Get<PopupBase>(name).IsStable,
        what: name + " is open");

    /// <summary>Waits until the last popup has closed and its opener has heard.</summary>
    public void WaitForNoPopup() => WaitUntil(SimplePopupManager.IsEmpty);
}
