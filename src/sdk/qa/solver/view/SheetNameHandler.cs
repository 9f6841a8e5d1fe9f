/*
 * Builds the sheet name from four text fields and keeps it in a label, from which GetSheetName
 * reads it. Date and job number belong to this component, while the other two fields are passed in
 * by SolverView. The end of an edit composes the name anew. A job number is also stored in
 * SolverView.JobNumber, from which its field is filled when the component is enabled.
 */
using System.Globalization;
using CorlaModule.CheatPad;
using CorlaPlatform;
using Lumivale.StandIns;
using static CorlaModule.CheatPad.CheatPadPage;

namespace CorlaModule.Solver;

/// <summary>Composes the name of a run's sheet from a date, a job number, a label and the operator's name.</summary>
public sealed class SheetNameHandler(CheatPadInputField customLabel, CheatPadInputField operatorName) : Component
{
    readonly Label sheetName = PlainText.Heading("", Width).Verbatim();
    readonly TextField date = Field("Date");
    readonly TextField jobNumber = Field("Job number");

    public string GetSheetName() => sheetName.Text;

    public void OnEndEdit() => UpdateSheetName();

    public void OnEndEditJobNumber()
    {
        UpdateJobNumber();
        UpdateSheetName();
    }

    /// <summary>
    /// Job 12, label "easy" and operator "qa" give the date followed by "#12&amp;easy@qa". Empty
    /// fields leave their separators in place.
    /// </summary>
    public void UpdateSheetName() =>
        sheetName.Text = $"{date.Text}#{jobNumber.Text}&{customLabel.Text}@{operatorName.Text}";

    /// <summary>
    /// Text that is no integer leaves the stored number alone, though the name still shows what was
    /// typed.
    /// </summary>
    public void UpdateJobNumber()
    {
        if (SolverManager.ParseInteger(jobNumber.Text) is { } number)
            SolverView.JobNumber = number;
    }

    internal Node Layout() => new Column(Gap)
    {
        new Column { Note("Sheet"), sheetName },
        Pair(Captioned(date), Captioned(jobNumber)),
        Pair(Captioned(customLabel.inputField), Captioned(operatorName.inputField)),
        this,
    };

    protected override void OnCreate()
    {
        date.Text = Clock.Today.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
        // This field has its own handler because its number must be stored as well.
        jobNumber.EditEnded += _ => OnEndEditJobNumber();
        foreach (TextField field in (TextField[])[date, customLabel.inputField, operatorName.inputField])
            field.EditEnded += _ => OnEndEdit();
    }

    protected override void OnEnable()
    {
        jobNumber.Text = SolverView.JobNumber.ToString(CultureInfo.InvariantCulture);

        // By then the remembered fields have loaded their texts.
        TaskManager.DoNextFrame(UpdateSheetName);
    }
}
