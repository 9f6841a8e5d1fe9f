using CorlaPlatform.Diagnostics;

namespace CorlaPlatform.RemoteConfig;

/// <summary>Puts the client's name in front of its log lines.</summary>
internal static class RemoteConfigLog
{
    public static void Log(string message) => Debugger.Verbose($"CorlaRemoteConfig.Log::{message}");

    public static void Error(string message) => Debugger.Error($"CorlaRemoteConfig.Error::{message}");

    public static void Assert(string message) => Debugger.Assert(false, $"CorlaRemoteConfig.Assert::{message}");
}
