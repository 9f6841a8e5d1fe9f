using CorlaPlatform.Diagnostics;

/// <summary>A verbose log line. The colour is for consoles that show one, which ours does not.</summary>
public static class ColoredDebugger
{
    public static void Log(object message, Color color) => Debugger.Verbose(message.ToString());
}
