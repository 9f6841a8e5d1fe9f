/*
 * Shows the name of a cheat and invokes its method on a click. The button is built once and
 * reused: Initialize binds it to a cheat after it leaves the pool, and OnDisable unbinds it, so an
 * idle button holds no reference to the cheat's object.
 */
using System.Reflection;
using CorlaModule.QVPool;
using Lumivale.StandIns;

namespace CorlaModule.CheatPad;

/// <summary>A pooled button that calls one cheat method.</summary>
public sealed class CheatPadButton : CheatPadElement
{
    readonly Button button;
    readonly Label buttonName;
    CheatInfo? cheat;

    CheatPadButton()
    {
        button = PlainButtons.Secondary("", Call, CheatPadPage.Width);
        buttonName = button.GetInChildren<Label>(includeInactive: true)!;
    }

    public override bool Interactable
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    public void Initialize(CheatInfo info)
    {
        button.Scale = 1;
        buttonName.Text = info.attribute.ButtonName;
        cheat = info;
    }

    protected override void OnDisable() => cheat = null;

    [Template(nameof(CheatPadButton))]
    static Node Build()
    {
        var element = new CheatPadButton();
        return element.button.With(element).With(new QVRecycler());
    }

    /// <summary>
    /// DoNotWrapExceptions lets an exception from the cheat come through as itself, not inside a
    /// TargetInvocationException. For a static method the caller is ignored.
    /// </summary>
    void Call() => cheat?.method.Invoke(cheat.caller, BindingFlags.DoNotWrapExceptions, null, null, null);
}
