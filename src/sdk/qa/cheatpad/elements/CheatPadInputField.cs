/*
 * Ties a text field to the settings store through the Read and Write hooks of its base class. The
 * constructor's text is only a default: OnCreate loads the stored one over it, provided that Key
 * is set by then.
 */
namespace CorlaModule.CheatPad;

/// <summary>A remembered line of text.</summary>
public sealed class CheatPadInputField : CheatPadElement
{
    public readonly TextField inputField;

    public CheatPadInputField(string name, string text = "")
    {
        inputField = CheatPadPage.Field(name).With(this);
        Text = text;
    }

    public string Text
    {
        get => inputField.Text;
        set => inputField.Text = value;
    }

    public override bool Interactable
    {
        get => inputField.Interactable;
        set => inputField.Interactable = value;
    }

    protected override void Read(string key) => Text = Prefs.GetString(key, "");

    protected override void Write(string key) => Prefs.SetString(key, Text);
}
