/*
 * Turns the help desk's unread-count event into a static C# event that carries the count as text,
 * so listeners need no reference to this object.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.HelpHelpshift;

/// <summary>Picks the count of unread replies out of the help desk's events.</summary>
public sealed class HSEventsListener
{
    public static event Action<string>? OnUnreadMessageCountReceived;

    public void HandleHelpshiftEvent(string eventName, IReadOnlyDictionary<string, object> data)
    {
        if (eventName != "receivedUnreadMessageCount")
            return;

        // Interpolation makes text of whatever type the count is boxed in, and an empty string of
        // null.
        var count = $"{data["count"]}";
        OnUnreadMessageCountReceived?.Invoke(count);
        Debugger.Log("Unread count: " + count);
        Debugger.Log("Is Unread count from cache: " + data["fromCache"]);
    }

    public void AuthenticationFailedForUser(Enum reason) =>
        Debugger.Log("Helpshift - Authentication Failed for reason " + reason);
}
