public sealed partial class ResultPopupHandler
{
    public enum RESULT
    {
        RETRY,
        CLOSE,
        CHALLENGE,
    }
}
