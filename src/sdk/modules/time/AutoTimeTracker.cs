using CorlaPlatform.Diagnostics;
using Quorvel;

namespace CorlaModule.Utility;

/// <summary>A time tracker for a <c>using</c> block: it logs its steps when the block ends.</summary>
public class AutoTimeTracker(string name) : TimeTracker(name)
{
    public override void Dispose()
    {
        CheckPoint(Name + " :: End Process");
        string report = ExportDebugLog();
        if (Profile.IsEnableCheat)
            ColoredDebug.Log(report);
        else
            Debugger.Verbose(report);
        base.Dispose();
    }
}
