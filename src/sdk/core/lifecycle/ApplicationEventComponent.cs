using CorlaPlatform.Diagnostics;

namespace CorlaPlatform;

/// <summary>The one component that hears the engine on behalf of <see cref="ApplicationEventHelper"/>.</summary>
public sealed class ApplicationEventComponent : Component
{
    protected override void OnCreate() => Debugger.Verbose($"ApplicationEventComponent created: {Node.Id}");

    protected override void OnFocus(bool focused) => ApplicationEventHelper.Dispatch(
        nameof(IApplicationEventListener.OnApplicationFocus), listener => listener.OnApplicationFocus(focused));

    protected override void OnPause(bool paused) => ApplicationEventHelper.Dispatch(
        nameof(IApplicationEventListener.OnApplicationPause), listener => listener.OnApplicationPause(paused));

    protected override void OnQuit() => ApplicationEventHelper.Dispatch(
        nameof(IApplicationEventListener.OnApplicationQuit), listener => listener.OnApplicationQuit());

    protected override void LateUpdate() => ApplicationEventHelper.DispatchGui();
}
