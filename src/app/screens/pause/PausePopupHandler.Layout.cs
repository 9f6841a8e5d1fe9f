public sealed partial class PausePopupHandler
{
    /// <summary>
    /// The switches report straight to Setting, so a change takes effect without waiting for the
    /// popup to close.
    /// </summary>
    readonly Switch BGMToggle = new Switch(onChange: Setting.OnClickBGM).Named("MusicSwitch");
    readonly Switch SFXToggle = new Switch(onChange: Setting.OnClickSFX).Named("SoundSwitch");
    readonly AccountIdLine btnHalcyraId = new();
    /// <summary>
    /// Kept in a field because OnWillEnter shows or hides it according to the game's mode.
    /// </summary>
    readonly SlabButton restartButton;

    /// <summary>
    /// A field initializer cannot refer to OnClickRestart, an instance method, so the button is
    /// made here.
    /// </summary>
    PausePopupHandler() =>
        restartButton = Buttons.Secondary("Restart", OnClickRestart).WithGlyph(Icons.Restart);

    [Template(PopupName)]
    static Node Build() => new PausePopupHandler().Layout();

    /// <summary>
    /// The dialog's own close button resumes too, just like the large one.
    /// </summary>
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
