public partial class Setting
{
    public static bool isBgmOn
    {
        // Music is off until the player turns it on; the other two switches start on.
        get => PlayerPrefsHelper.GetBool("isBgmOn", false);
        set => SaveSwitch("isBgmOn", value);
    }

    public static bool isSfxOn
    {
        get => PlayerPrefsHelper.GetBool("isSfxOn", true);
        set => SaveSwitch("isSfxOn", value);
    }

    public static bool isNoticeOn
    {
        get => PlayerPrefsHelper.GetBool("isNoticeOn", true);
        set => SaveSwitch("isNoticeOn", value);
    }

    /// <summary>
    /// Saves with each change, so that a switch does not depend on a later save elsewhere.
    /// </summary>
    static void SaveSwitch(string key, bool isOn)
    {
        PlayerPrefsHelper.SetBool(key, isOn);
        Prefs.Save();
    }
}
