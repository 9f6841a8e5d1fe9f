namespace CorlaPlatform.DeepLink;

/// <summary>The URL schemes to which the applications of our family answer.</summary>
public static class DeepLinkConstant
{
    static string? currentAppUrl;

    public static string CurrentAppUrl => currentAppUrl ??= GetAppUrl(Application.Identifier.Split('.')[^1]);

    public static string GetAppUrl(string appname) => $"{appname}-qvedu://";
}
