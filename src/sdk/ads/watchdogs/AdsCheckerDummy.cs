/*
 * Offers the same methods and signatures as AdsCheckerAndroid, so calls can be pointed at either.
 * A callback given to SetAlertCallback is not kept and gets no answer, so nothing may wait for
 * one.
 */
using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.Promotion;

/// <summary>An ads checker for builds without the plug-in: it only logs.</summary>
public static class AdsCheckerDummy
{
    const string Prefix = "CorlaPlatform.Promotion.AdsCheckerDummy::";

    public static void Ready() => Debugger.Log($"{Prefix}Ready");

    public static void SetAlertCallback(Action<bool>? callback) => Debugger.Log($"{Prefix}SetAlertCallback");

    public static void SetDurationLimit(long duration) => Debugger.Log($"{Prefix}SetDurationLimit : {duration}");

    public static void SetDescription(string desc) => Debugger.Log($"{Prefix}SetDescription: {desc}");
}
