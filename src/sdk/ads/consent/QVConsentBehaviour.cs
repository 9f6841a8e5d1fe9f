/*
 * Holds the state that the consent steps share: the canvas instance, the pending callback, the
 * stored refusal and the maker's settings. Begin locks the screen and picks a terms window, or
 * finishes at once when the terms are agreed. FinishConsent is the common end of the window steps:
 * it unlocks, destroys the canvas and hands the callback to the main thread. There is one
 * _callback, so a step must finish before the next begins.
 */
using CorlaModule.CheatPad;
using CorlaModule.Core;
using CorlaPlatform;
using CorlaPlatform.Diagnostics;
using CorlaPlatform.Ump;
using Newtonsoft.Json;
using Quorvel;

namespace CorlaModule.QVConsent;

/// <summary>The consent canvas. It is made for a step and goes when that step finishes.</summary>
public sealed partial class QVConsentBehaviour : Component, ICheatPadViewCreator
{
    const string IS_GDPR_REJECTED_KEY = "QVCONSENT_IS_GDPR_REJECTED";
    const string ResourceName = "QVConsent";

    static QVConsentBehaviour? _instance;

    Action? _callback;

    /// <summary>
    /// Reuses the known canvas until it is destroyed, then looks for one in the scene, and only
    /// then builds one from the template. Ask here again for each step, since FinishConsent makes a
    /// kept reference stale.
    /// </summary>
    public static QVConsentBehaviour Instance => _instance is { IsDestroyed: false }
        ? _instance
        : _instance = Scene.FindFirst<QVConsentBehaviour>() ?? ConsentCanvas.Create<QVConsentBehaviour>(ResourceName);

    /// <summary>The consent form has been refused at some time; a later agreement does not clear it.</summary>
    public bool IsGdprRejected
    {
        get => PlayerPrefsUtil.GetBool(IS_GDPR_REJECTED_KEY);
        set => PlayerPrefsUtil.SetBool(IS_GDPR_REJECTED_KEY, value);
    }

    public QVConsentSetting Setting { get; set; } = LoadSetting();

    ConsentCanvas Canvas => (ConsentCanvas)Node;

    public void Begin(Action? callback)
    {
        ScreenLock.Lock();
        _callback = callback;
        // The order matters: a locale containing "KR" gets the Korean window before targeted ads
        // are considered, and the EU window is used only where no UMP form can ask instead.
        if (Platform.IsTOSAgreed)
            FinishConsent();
        else if (NativeInterface.GetCurrentLocaleID().Contains("KR"))
            ShowTOSKR(GetOrientation());
        else if (Platform.IsNeedTargetingAdsAgree() && !UmpHelper.UmpImplemented)
            ShowTOSEU(GetOrientation());
        else
            ShowTOSWorld();
    }

    public void FinishConsent()
    {
        ScreenLock.Unlock();
        // Counted before Destroy, while the windows are still children.
        bool hadWindows = Node.Children.Count > 0;
        Node.Destroy();
        if (hadWindows)
            GC.Collect();
        // Comes last, so that a callback which starts the next step finds this step's lock already
        // released.
        TaskManager.ExecuteOnMainThread(_callback);
    }

    public void UpdateUIWithOrientation(ScreenOrientation orientation) =>
        Canvas.IsLandscape = orientation == ScreenOrientation.LandscapeLeft;

    public ScreenOrientation GetOrientation() => Screen.Orientation;

    public string GetTabTitle() => ResourceName;

    public string GetPrefabName() => nameof(QVConsentCheatView);

    protected override void OnCreate()
    {
        UpdateUIWithOrientation(GetOrientation());
        CheatPadManager.AddCheatPadView(this, ResourceName, false);
    }

    protected override void OnDestroy()
    {
        // Covers a canvas that goes before the answer comes: the event would otherwise still call
        // into it.
        StopAwaitingAuthorization();
        CheatPadManager.RemoveCheatPadView(ResourceName);
    }

    [Template(ResourceName)]
    static Node Build() => new ConsentCanvas().With(new QVConsentBehaviour());

    static QVConsentSetting LoadSetting()
    {
        // Missing text becomes "", which deserializes to null and so yields a blank setting that
        // fails the assertion. Malformed JSON throws instead.
        string json = Resources.LoadText(Application.CompanyName) ?? "";
        QVConsentSetting setting = JsonConvert.DeserializeObject<QVConsentSetting>(json) ?? new();
        Debugger.Assert(setting.DidFillEverything(), "QVConsent : Fill everything!");
        return setting;
    }
}
