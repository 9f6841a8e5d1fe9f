namespace Quorvel.Promotion;

/// <summary>Keeps the player out while a full-screen ad is on its way.</summary>
public interface IScreenLock
{
    void Lock(string displayMessage = "");

    void Unlock();
}

/// <summary>The SDK's screen lock, with its curtain.</summary>
public sealed class DefaultScreenLock : IScreenLock
{
    public void Lock(string displayMessage = "") => CorlaModule.Core.ScreenLock.Lock(displayMessage);

    public void Unlock() => CorlaModule.Core.ScreenLock.Unlock();
}
