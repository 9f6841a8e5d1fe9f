/*
 * Counts locks over one overlay, created on first use and separate from the one behind ScreenLock.
 * Each Lock passes its own arguments to the overlay, so the latest call decides how it looks, and
 * an unlock before the last one leaves that look unchanged.
 */
using Quorvel.Diagnostics;

namespace CorlaModule.Core;

/// <summary>A counted lock with an overlay of its own: it holds until every lock has had its unlock.</summary>
public static class ScreenMultiLock
{
    static int lockCount;
    static IndicatorWithMessage? indicator;

    public static bool IsLock => lockCount > 0;

    public static string Text
    {
        get => Overlay.InternalText;
        set => Overlay.InternalText = value;
    }

    static IndicatorWithMessage Overlay => indicator ??= IndicatorWithMessage.Create();

    public static void Lock() => Lock(false, "");

    public static void Lock(string message) => Lock(true, message);

    public static void Lock(bool enableCurtain, string message = ScreenLock.DefaultMessage)
    {
        lockCount++;
        Overlay.ShowInternal(enableCurtain, message);
    }

    public static void Unlock()
    {
        var overlay = Overlay;
        // The count never drops below zero, so a surplus unlock cannot cancel a later lock.
        if (lockCount == 0)
            Debugger.Log("Cannot Unlock: check your Lock,Unlock pair");
        else if (--lockCount == 0)
            overlay.HideInternal();
    }
}
