/*
 * Passes button clicks to PlayRecordManager and shows whether it is recording. The view keeps no
 * recording flag of its own: after a click, and when it is enabled, UpdateUI reads IsActive from
 * the manager.
 */
using CorlaModule.CheatPad;
using Lumivale.StandIns;
using static CorlaModule.CheatPad.CheatPadPage;

namespace CorlaModule.Solver;

/// <summary>The "PlayRecord" tab: names a sheet, and starts and stops recording into it.</summary>
public sealed class PlayRecordView : Component
{
    readonly TextField sheetName = Field("Sheet", Width);
    readonly Label state = Note("");

    static PlayRecordManager Manager => PlayRecordManager.Instance;

    /// <summary>
    /// Without a handler the manager logs an error and stays inactive, so the state is read back
    /// and not assumed.
    /// </summary>
    public void OnClickStartRecord()
    {
        Manager.StartRecord(sheetName.Text);
        UpdateUI();
    }

    public void OnClickStopRecord()
    {
        Manager.StopRecord();
        UpdateUI();
    }

    public void UpdateUI()
    {
        // Locked while recording, since a new name would not reach the sheet already in use.
        sheetName.Interactable = !Manager.IsActive;
        state.Text = Manager.IsActive ? "Recording" : "Not recording";
    }

    /// <summary>
    /// "My Game" gives "MyGame:" and the day. The invariant culture keeps the date's form the same
    /// on every machine.
    /// </summary>
    protected override void OnCreate() => sheetName.Text =
        FormattableString.Invariant($"{Application.ProductName.Replace(" ", "")}:{Clock.Today:yyyy-MM-dd}");

    protected override void OnEnable() => UpdateUI();

    [Template(nameof(PlayRecordView))]
    static Node Build() => new PlayRecordView().Layout();

    Node Layout() => CheatPadPage.Build(
        this,
        Captioned(sheetName),
        Pair(
            PlainButtons.Secondary("Stop", OnClickStopRecord, HalfWidth),
            PlainButtons.Primary("Start", OnClickStartRecord, HalfWidth)),
        state);
}
