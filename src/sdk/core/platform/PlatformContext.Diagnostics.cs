using CorlaPlatform.Diagnostics;

namespace Quorvel;

public sealed partial class PlatformContext
{
    const int FrameRateSampleMs = 2000;
    const int BannerWidth = 60;

    string StartBanner()
    {
        string rule = new('=', BannerWidth);
        string vid = Debugger.EnableLocalLog ? $"\n\tVID: {Profile.VID}" : "";
        return $"{rule}\n    {appID} ({NativeInterface.GetBundleIdentifier()}) "
            + $"Version: {NativeInterface.GetBundleVersion()}[r{revision}/{sharedRevision}]{vid}"
            + $"\n\tScreen - Width: {Screen.Width}, Height: {Screen.Height}\n{rule}";
    }

    static async Task SampleFrameRateAsync()
    {
        while (true)
        {
            long startFrame = Time.Frame;
            double startSeconds = Time.Real;
            await MainLoop.Delay(FrameRateSampleMs);
            Profile.UpdateFPSHistory((float)Math.Round((Time.Frame - startFrame) / (Time.Real - startSeconds)));
        }
    }

    static async Task EchoInputAsync()
    {
        Vector2 previous = default;
        while (true)
        {
            Vector2 position = Input.PointerScreen;
            if (TouchPhase(hasMoved: position != previous) is { } phase)
                Debugger.Verbose($"EI] {phase} ({position.X},{position.Y})");
            previous = position;
            await MainLoop.NextFrame();
        }
    }

    static string? TouchPhase(bool hasMoved)
    {
        if (Input.PointerWentDown)
            return "Began";
        if (Input.PointerWentUp)
            return "Ended";
        if (!Input.IsPointerHeld)
            return null;
        return hasMoved ? "Moved" : "Stationary";
    }
}
