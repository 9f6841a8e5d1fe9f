public sealed partial class PausePopupHandler
{
    // PENDING(Setting.OnClickBGM): onChange: isOn => settingPopup.OnClickBGM(isOn), and OnClickSFX likewise
    readonly Switch BGMToggle = new Switch().Named("MusicSwitch");
    readonly Switch SFXToggle = new Switch().Named("SoundSwitch");
    readonly Label textHalcyraId = Texts.Copyable("").Fitted(Dialog.ContentWidth, 36);
    readonly Button btnHalcyraId;
    readonly SlabButton restartButton;

    PausePopupHandler()
    {
        btnHalcyraId = new Button(OnClickHalcyraID) { textHalcyraId }.Named("AccountId").Sized(Dialog.ContentWidth, 48);
        restartButton = Buttons.Secondary("Restart", OnClickRestart).WithGlyph(Icons.Restart);
    }

    [Template(PopupName)]
    static Node Build() => new PausePopupHandler().Layout();

    Node Layout() => Dimmed(new Dialog("Paused", OnClickResume)
    {
        new Column(gap: 12)
        {
            ListRow.Of(Icons.Music, "Music", BGMToggle),
            ListRow.Of(Icons.Sound, "Sound", SFXToggle),
            ListRow.Link(Icons.Help, "Help", OnClickHelp),
        },
        Buttons.Primary("Resume", OnClickResume).WithGlyph(Icons.Play).Sized(Dialog.ContentWidth, 116),
        new Row(gap: 24) { restartButton, Buttons.Secondary("Home", OnClickTitle).WithGlyph(Icons.Home) },
        btnHalcyraId,
    });
}
