public sealed partial class Setting
{
    readonly Label textHalcyraId = Texts.Copyable("").Fitted(Dialog.ContentWidth, 36);
    readonly Switch BGMToggle;
    readonly Switch SFXToggle;
    readonly Switch NoticeToggle;
    readonly Button privacyButton;

    Setting() => Dimmed(new Dialog("Settings", Guarded(() => Close()))
    {
        new Column(gap: 10)
        {
            ListRow.Of(Icons.Music, "Music", BGMToggle = new Switch(onChange: OnClickBGM).Named("MusicSwitch")),
            ListRow.Of(Icons.Sound, "Sound", SFXToggle = new Switch(onChange: OnClickSFX).Named("SoundSwitch")),
            ListRow.Of(
                Icons.Bell, "Reminders", NoticeToggle = new Switch(onChange: OnClickNotification).Named("NoticeSwitch")),
        },
        new Column(gap: 10)
        {
            ListRow.Link(Icons.Help, "Help", OnClickHelp),
            ListRow.Link(Icons.Heart, "Rate us", OnClickRate),
            (privacyButton = ListRow.Link(Icons.Shield, "Privacy settings", OnClickPrivacy)),
            ListRow.Link(Icons.Trash, "Delete account", Guarded(() => OnClickDeleteAccount().Forget())),
        },
        new Column
        {
            new Button(OnClickHalcyraID) { textHalcyraId }.Named("AccountId").Sized(Dialog.ContentWidth, 44),
            Texts.Caption(Application.Version, 22),
        },
    });

    [Template("SettingPopup")]
    static Node Build() => new Setting().Node;
}
