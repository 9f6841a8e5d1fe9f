public sealed partial class RestartPopup
{
    public enum RESULT
    {
        RESTART,
        RESUME,
        NOT_ENOUGH_COIN,
    }
}
