using CorlaPlatform.Accounts;
using Quorvel;

/// <summary>The settings popup, and the stored switches behind it.</summary>
public sealed partial class Setting : PopupBase
{
    public override void OnWillEnter(object? param)
    {
        BGMToggle.SetQuietly(isBgmOn);
        SFXToggle.SetQuietly(isSfxOn);
        NoticeToggle.SetQuietly(isNoticeOn);
        privacyButton.Active = Platform.IsNeedTargetingAdsAgree();
        SetHalcyraID();
    }

    public void OnClickBGM(bool isOn)
    {
        PlayClickIfStable();
        isBgmOn = isOn;
        string music = SimpleSceneManager.CurrentScene == PlaySceneHandler.SceneName ? "bgm" : TitleSceneHandler.MusicName;
        if (isOn)
            SimpleSound.Play(music, loop: true);
        else
            SimpleSound.Stop(music);
    }

    public void OnClickSFX(bool isOn)
    {
        PlayClickIfStable();
        isSfxOn = isOn;
    }

    public void OnClickNotification(bool isOn)
    {
        PlayClickIfStable();
        isNoticeOn = isOn;
    }

    public void OnClickHalcyraID()
    {
        if (HalcyraHelper.UserId is not { Length: > 0 } id)
            return;

        Application.Clipboard = id;
        textHalcyraId.Text = "ID Copied!";
    }

    public void OnClickRate()
    {
        if (!AcceptClick())
            return;

        // PENDING(Director): Director.OnClickRate();
    }

    public void OnClickHelp()
    {
        if (!AcceptClick())
            return;

        Log.Error("on click helpshift");
        // PENDING(Director): Director.OnClickHelp();
    }

    public void OnClickPrivacy()
    {
        if (!AcceptClick())
            return;

        // PENDING(QVConsentHelper): QVConsentHelper.ShowOptOutAdsSetting(null);
    }

    void SetHalcyraID() =>
        textHalcyraId.Text = HalcyraHelper.UserId is { Length: > 0 } id ? $"ID : {id} <sprite=0>" : "";

    void PlayClickIfStable()
    {
        if (IsStable)
            SimpleSound.Play("button");
    }
}
