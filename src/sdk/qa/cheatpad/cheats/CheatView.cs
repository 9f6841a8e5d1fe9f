/*
 * Takes one pooled button for each registered cheat whenever the view is enabled and gives them
 * all back when it is disabled. A cheat registered or removed while the tab is open therefore
 * shows only after the tab has been left and entered again.
 */
using CorlaModule.QVPool;

namespace CorlaModule.CheatPad;

/// <summary>The "Cheat" tab: a button for each cheat method that was registered when it was shown.</summary>
public sealed class CheatView : Component
{
    readonly Column cheatParent = new(CheatPadPage.Gap);
    readonly Label emptyNote = CheatPadPage.Note("No cheats are registered.");
    readonly List<CheatPadButton> buttons = [];

    protected override void OnEnable()
    {
        foreach (CheatInfo info in CheatManager.GetCheatInfos())
        {
            if (Pool.GetItem<CheatPadButton>(nameof(CheatPadButton), cheatParent) is not { } button)
                continue;
            button.Initialize(info);
            buttons.Add(button);
        }

        emptyNote.Active = buttons.Count == 0;
    }

    protected override void OnDisable()
    {
        buttons.ForEach(button => Pool.Abandon(button.Node));
        // Without this the next OnEnable would add to buttons that are already back in the pool.
        buttons.Clear();
    }

    [Template(nameof(CheatView))]
    static Node Build()
    {
        var view = new CheatView();
        return CheatPadPage.Build(view, view.emptyNote, view.cheatParent);
    }
}
