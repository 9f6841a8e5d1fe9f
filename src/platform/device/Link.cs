namespace Lumivale.StandIns;

/// <summary>Where a link leads.</summary>
enum LinkKind
{
    /// <summary>A real web or mail address.</summary>
    Outside,

    /// <summary>A web address under ".invalid", which no browser could show.</summary>
    Placeholder,
    StorePage,
    DeveloperPage,
}

/// <summary>A link that this device knows what to do with.</summary>
sealed record Link(LinkKind Kind, string Address)
{
    /// <summary>Null for anything else, such as a file or a program.</summary>
    public static Link? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri) && KindOf(uri) is { } kind ? new Link(kind, url) : null;

    static LinkKind? KindOf(Uri uri) => uri.Scheme switch
    {
        "market" when uri.Host is "dev" or "developer" => LinkKind.DeveloperPage,
        "market" or "amzn" or "ms-windows-store" => LinkKind.StorePage,
        "http" or "https" when uri.Host.EndsWith(".invalid", StringComparison.Ordinal) => LinkKind.Placeholder,
        "http" or "https" or "mailto" => LinkKind.Outside,
        _ => null,
    };
}
