namespace CorlaPlatform.Ump;

/// <summary>An ad network's consent form.</summary>
public interface IUmpConsent
{
    /// <summary>Shows the form if it still needs an answer.</summary>
    Task<UmpResult?> Show();

    /// <summary>Shows the form wherever it applies, answered or not.</summary>
    Task<UmpResult?> ShowAgain();
}
