/*
 * Lays out a name, a slider and its value in one row and keeps the three in step. Each change of
 * the slider passes through OnChangeSlider, which rounds the value and redraws the text. OnCreate
 * loads the stored value first and then sets the step and the text.
 */
using Lumivale.StandIns;

namespace CorlaModule.CheatPad;

/// <summary>A remembered factor, in whole numbers or tenths, on a line with its name and its value.</summary>
public sealed class CheatPadSliderField : CheatPadElement
{
    const float NameWidth = 220;
    const float ValueWidth = 84;

    public readonly Slider slider;
    public readonly Row line;

    readonly Label sliderText = PlainText.Heading("", ValueWidth, TextAlign.Right);
    readonly bool isInteger;

    public CheatPadSliderField(string name, float min, float max, float value, bool isInteger = false)
    {
        this.isInteger = isInteger;
        // The slider takes what the two texts leave of the page's width: 592 - 220 - 84 = 288.
        slider = new Slider(min, max, value).Named(name).Sized(CheatPadPage.Width - NameWidth - ValueWidth, 64);
        slider.Knob.Color = slider.Filling.Color = PlainTheme.Accent;
        slider.Changed += OnChangeSlider;
        line = new Row { PlainText.Body(name, NameWidth, TextAlign.Left), slider, sliderText, this };
    }

    public float Value
    {
        get => slider.Value;
        set => slider.Value = value;
    }

    public override bool Interactable
    {
        get => slider.Interactable;
        set => slider.Interactable = value;
    }

    public void OnChangeSlider(float value)
    {
        // Rounds to tenths: 1.26 becomes 1.3. A tie goes to the even digit, so 0.25 becomes 0.2.
        Value = MathF.Round(value * 10) / 10;
        RedrawText(Value);
    }

    public void RedrawText(float value) => sliderText.Text = isInteger ? $"x{(int)value}" : $"x{value:0.0}";

    protected override void Read(string key) => Value = Prefs.GetFloat(key);

    protected override void Write(string key) => Prefs.SetFloat(key, Value);

    protected override void OnCreate()
    {
        base.OnCreate();
        slider.Step = isInteger ? 1 : 0;
        // Draws the text even if loading changed nothing and so no change was reported.
        RedrawText(Value);
    }
}
