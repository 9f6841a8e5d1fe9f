/*
 * Fills the popup from the stored switches each time it opens, and acts on its taps. The switch
 * handlers write through static properties that save at once, so a setting can be read without the
 * popup. The other handlers first ask AcceptClick and then hand over to Director or the consent
 * helper.
 */
using CorlaModule.QVConsent;
using Quorvel;

/// <summary>The settings popup, and the stored switches behind it.</summary>
public sealed partial class Setting : PopupBase
{
    public override void OnWillEnter(object? param)
    {
        // Set quietly, because the change handlers click, save and start or stop the music.
        BGMToggle.SetQuietly(isBgmOn);
        SFXToggle.SetQuietly(isSfxOn);
        NoticeToggle.SetQuietly(isNoticeOn);
        privacyButton.Active = Platform.IsNeedTargetingAdsAgree();
        btnHalcyraId.SetHalcyraID();
    }

    public static void OnClickBGM(bool isOn)
    {
        SimpleSound.Play("button");
        isBgmOn = isOn;
        // The track depends on the scene behind the popup, and the same name must serve to start
        // and to stop it.
        string music =
            SimpleSceneManager.CurrentScene == PlaySceneHandler.SceneName ? "bgm" : TitleSceneHandler.MusicName;
        if (isOn)
            SimpleSound.Play(music, loop: true);
        else
            SimpleSound.Stop(music);
    }

    public static void OnClickSFX(bool isOn)
    {
        // The click is requested while isSfxOn still has its old value.
        SimpleSound.Play("button");
        isSfxOn = isOn;
    }

    public static void OnClickNotification(bool isOn)
    {
        SimpleSound.Play("button");
        isNoticeOn = isOn;
    }

    public void OnClickRate()
    {
        if (!AcceptClick())
            return;

        Director.OnClickRate();
    }

    public void OnClickHelp()
    {
        if (!AcceptClick())
            return;

        Log.Error("on click helpshift");
        Director.OnClickHelp();
    }

    public void OnClickPrivacy()
    {
        if (!AcceptClick())
            return;

        QVConsentHelper.ShowOptOutAdsSetting(null);
    }
}
