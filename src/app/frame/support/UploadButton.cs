using CorlaPlatform.Diagnostics;

/// <summary>Makes its button send the log, and shows it only while one is being captured.</summary>
public sealed class UploadButton : Component
{
    public void RefreshButton(bool isCapturing)
    {
        Debugger.Verbose($"LogFileUploadButton : Active ({isCapturing})");
        Node.Active = isCapturing;
    }

    public void OnClickButton() => LogFileUploader.Instance.DispatchLogAsync().Forget();

    protected override void OnStart()
    {
        ((Button)Node).Clicked += OnClickButton;
        LogFileUploader.Instance.RegisterUi(RefreshButton);
    }

    protected override void OnDestroy() => LogFileUploader.OnChangeState -= RefreshButton;
}
