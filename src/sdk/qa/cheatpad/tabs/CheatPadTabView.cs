/*
 * Joins a switch, its title and a ToggleActivator into a pooled tab. Init binds it to a view and a
 * group each time it leaves the pool; from then on a change of the switch reaches both the group,
 * which turns the previous tab off, and the activator, which shows or hides the view.
 */
using CorlaModule.CheatPad;
using CorlaModule.QVPool;
using Lumivale.StandIns;

/// <summary>The switch of one tab of the cheat pad.</summary>
public sealed class CheatPadTabView : Component
{
    public const float Height = 64;

    const float TitleMargin = 20;

    public readonly Label titleText = PlainText.Caption("", width: 0);
    public readonly Toggle toggle = new();
    public readonly ToggleActivator toggleActivator = new();

    public void Init(string title, Node activatorTarget, ToggleGroup toggleGroup, bool isOn = false)
    {
        titleText.Text = title;
        // Needs the new title, since the width follows from it: a title 100 wide gives 100 + 2 *
        // 20 = 140.
        toggle.Sized(titleText.Rect.Width + 2 * TitleMargin, Height).Scaled(1);
        toggleActivator.activationObject = activatorTarget;

        // A pooled switch may come back in either state, and only a change shows the view.
        toggle.SetQuietly(false);
        toggleGroup.Join(toggle);
        // Comes last, so that the group and the activator already know this tab when the change is
        // raised.
        toggle.IsOn = isOn;
    }

    [Template(nameof(CheatPadTabView))]
    static Node Build() => new CheatPadTabView().Layout();

    Node Layout()
    {
        Image backing = PlainParts.Backing(PlainTheme.Line);
        toggle.StateShown += isOn =>
        {
            backing.Color = isOn ? PlainTheme.Accent : PlainTheme.Line;
            titleText.Color = isOn ? Color.White : PlainTheme.Ink;
        };
        return toggle.With(backing, titleText).With(toggleActivator).With(this).With(new QVRecycler());
    }
}
