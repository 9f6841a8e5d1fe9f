namespace Lumivale.StandIns;

/// <summary>How the device plug-in reports the state of a permission.</summary>
public static class PermissionCode
{
    public const int Denied = 0;
    public const int MayAsk = 1;
    public const int Granted = 2;
}
