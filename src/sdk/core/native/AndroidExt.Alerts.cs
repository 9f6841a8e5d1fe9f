using Lumivale.StandIns;

namespace Quorvel;

public sealed partial class AndroidExt
{
    // Callers wait for an answer, some behind the screen lock, so an alert that has to wait is never dropped.
    static readonly Queue<Alert> waitingAlerts = new();
    static Action<bool>? _alertCallback;

    public override void SystemAlert(
        string title, string message, string positiveButton, string? negativeButton, Action<bool>? callback)
    {
        if (negativeButton is null)
            ShowAlert(title, message, positiveButton, callback);
        else
            ShowAlert(title, message, positiveButton, negativeButton, callback);
    }

    public override void ShowAlert(string title, string message, string positiveButton, Action<bool>? callback) =>
        RequestButtonAlert(title, message, positiveButton, negativeButton: "", callback);

    public override void ShowAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
        Check.NotEmpty(negativeButton);
        RequestButtonAlert(title, message, positiveButton, negativeButton, callback);
    }

    public override void ShowAlertWithLinks(
        string title,
        string message,
        string positiveButton,
        IReadOnlyList<string> linkTexts,
        IReadOnlyList<string> urls,
        Action<bool>? callback)
    {
        Check.NotEmpty(title);
        Check.NotEmpty(message);
        RequestAlert(new Alert(
            positiveButton,
            callback,
            () => DevicePlugin.showAlertWithLinks(title, message, linkTexts, urls, positiveButton)));
    }

    static void RequestButtonAlert(
        string title, string message, string positiveButton, string negativeButton, Action<bool>? callback)
    {
        Check.NotEmpty(title, operation: nameof(ShowAlert));
        Check.NotEmpty(message, operation: nameof(ShowAlert));
        Check.NotEmpty(positiveButton, operation: nameof(ShowAlert));
        RequestAlert(new Alert(
            positiveButton, callback, () => DevicePlugin.showAlert(title, message, positiveButton, negativeButton)));
    }

    static void RequestAlert(Alert alert)
    {
        if (!IsOnAndroid)
            return;

        waitingAlerts.Enqueue(alert);
        ShowWaitingAlerts();
    }

    static void ShowWaitingAlerts()
    {
        while (_alertCallback is null && waitingAlerts.TryDequeue(out Alert? alert))
        {
            _alertCallback = alert.Callback;
            DevicePlugin.setListener(new NativeInterfaceManager
            {
                onAlertButtonClicked = button => alertButtonClickedEvent(alert, button),
                onAlertButtonCanceled = () => alertButtonCanceledEvent(alert),
            });
            alert.Show();
        }
    }

    static void alertButtonClickedEvent(Alert alert, string button)
    {
        Log.Info($"alertButtonClickedEvent: {button}");
        Check.NotEmpty(button);
        Answer(alert, button == alert.PositiveButton);
    }

    static void alertButtonCanceledEvent(Alert alert)
    {
        Log.Info("alertCanceledEvent");
        Answer(alert, false);
    }

    static void Answer(Alert alert, bool isPositive)
    {
        if (alert.Callback is not { } callback)
            return;

        // Cleared first, because the callback may well ask for the next alert.
        _alertCallback = null;
        Log.Guard(() => callback(isPositive));
        ShowWaitingAlerts();
    }

    sealed record Alert(string PositiveButton, Action<bool>? Callback, Action Show);
}
