namespace Lumivale.StandIns;

/// <summary>Reports the version of the embedded browser, which the desktop does without.</summary>
public static class WebViewChecker
{
    public static string GetWebViewVersion() => "Unknown";
}
