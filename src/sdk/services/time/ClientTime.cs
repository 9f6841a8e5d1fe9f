namespace CorlaModule.TimeUtility;

/// <summary>The server's time, moved for testers by a shift that is stored on the device.</summary>
public static class ClientTime
{
    static int? jumpSec;

    public static string JumpSecKey => "ClientTime_JumpSec";

    public static int JumpSec
    {
        get => jumpSec ??= Prefs.GetInt(JumpSecKey);
        set
        {
            jumpSec = value;
            Prefs.SetInt(JumpSecKey, value);
        }
    }

    public static DateTime GetClientTime(bool ignoreServerJumpSec = false)
    {
        ServerTime server = ServerTime.Instance;
        return server.GetServerTime(ignoreServerJumpSec).AddSeconds(server.IsCheater ? JumpSec : 0);
    }
}
