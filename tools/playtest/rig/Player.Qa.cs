using Quorvel;

namespace Lumivale.Playtest;

public sealed partial class Player
{
    /// <summary>Starts the application and gives the profile the cheat bit.</summary>
    public void BecomeTester()
    {
        Launch();
        Profile.SetUserLv(Profile.UserLv | Profile.ENABLE_CHEAT);
    }

    /// <summary>Holds the right button, by default long enough to open the cheat pad, and lets go.</summary>
    public void HoldRightButton(double seconds = 0.6)
    {
        Host.Input.SetRightButton(true);
        Wait(seconds);
        Host.Input.SetRightButton(false);
        Step(2);
    }
}
