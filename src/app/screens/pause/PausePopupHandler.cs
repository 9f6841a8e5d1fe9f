public sealed partial class PausePopupHandler
{
    public enum RESULT
    {
        RESUME,
        RESTART,
        TITLE,
    }

    public static bool super_paused { get; set; }
}
