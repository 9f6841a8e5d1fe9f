public sealed partial class Setting
{
    readonly AccountIdLine btnHalcyraId = new();
    /// <summary>
    /// A field initializer cannot use instance members, so the handlers of these three switches
    /// have to be static.
    /// </summary>
    readonly Switch BGMToggle = new Switch(onChange: OnClickBGM).Named("MusicSwitch");
    readonly Switch SFXToggle = new Switch(onChange: OnClickSFX).Named("SoundSwitch");
    readonly Switch NoticeToggle = new Switch(onChange: OnClickNotification).Named("NoticeSwitch");
    /// <summary>
    /// Kept in a field because OnWillEnter shows or hides this row on each opening.
    /// </summary>
    readonly Button privacyButton;

    /// <summary>
    /// Closing and deleting are wrapped in Guarded here, while the help, rating and privacy
    /// handlers call AcceptClick themselves. A new row needs one or the other if it is to follow
    /// the same rule.
    /// </summary>
    Setting() => Dimmed(new Dialog("Settings", Guarded(() => Close()))
    {
        new Column(gap: 10)
        {
            ListRow.Of(Icons.Music, "Music", BGMToggle),
            ListRow.Of(Icons.Sound, "Sound", SFXToggle),
            ListRow.Of(Icons.Bell, "Reminders", NoticeToggle),
        },
        new Column(gap: 10)
        {
            ListRow.Link(Icons.Help, "Help", OnClickHelp),
            ListRow.Link(Icons.Heart, "Rate us", OnClickRate),
            (privacyButton = ListRow.Link(Icons.Shield, "Privacy settings", OnClickPrivacy)),
            ListRow.Link(Icons.Document, "Send log", () => SimpleSound.Play("button")).With(new UploadButton()),
            ListRow.Link(Icons.Trash, "Delete account", Guarded(() => OnClickDeleteAccount().Forget())),
        },
        new Column
        {
            btnHalcyraId,
            Texts.Caption(Application.Version, 22),
        },
    });

    /// <summary>
    /// The template's name differs from the class name, so the popup is found only as
    /// "SettingPopup".
    /// </summary>
    [Template("SettingPopup")]
    static Node Build() => new Setting().Node;
}
