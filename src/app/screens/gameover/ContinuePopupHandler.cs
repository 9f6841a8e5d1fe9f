public sealed partial class ContinuePopupHandler
{
    public enum RESULT
    {
        NoThanks,
        WatchAd,
        UseCoin,
        FreeContinue,
    }
}
