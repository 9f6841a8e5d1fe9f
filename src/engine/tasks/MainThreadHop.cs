/*
 * Lets an await carry on directly when already on the main thread, and otherwise queues the
 * continuation through MainLoop.Post.
 */
using System.Runtime.CompilerServices;

namespace Lumivale.Engine;

/// <summary>The awaitable of <see cref="MainLoop.ToMainThread"/>.</summary>
public readonly struct MainThreadHop : INotifyCompletion
{
    public bool IsCompleted => MainLoop.IsMainThread;

    public MainThreadHop GetAwaiter() => this;

    public void OnCompleted(Action continuation) => MainLoop.Post(continuation);

    public void GetResult() { }
}
