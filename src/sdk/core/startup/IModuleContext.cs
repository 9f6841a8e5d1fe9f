namespace Quorvel;

/// <summary>An SDK module that is brought up after consent and before the profile is loaded.</summary>
public interface IModuleContext
{
    /// <summary>Called once by the start-up. Whatever it begins without waiting goes on by itself.</summary>
    void Initialize();
}
