/*
 * Opens and closes the overlay and keeps the list of its tabs. The first accepted gesture runs
 * Initialize, which turns the initializer's creators into tabs; later ones only show the canvas
 * again. Each tab pairs a pooled switch with a pooled view, and the shared toggle group decides
 * which view is seen. Tabs may also be added and removed from outside, before or after the first
 * opening.
 */
using CorlaModule.QVPool;
using Quorvel;

namespace CorlaModule.CheatPad;

/// <summary>The cheat pad: an overlay of tabs, each showing one pooled view.</summary>
public sealed partial class CheatPadObject : Component
{
    readonly List<CheatViewInfo> cheatViewInfos = [];
    bool isInitialized;

    public ICheatPadInitializer? Initializer { get; set; }

    public new bool IsActive() => canvas.Active;

    public void OnGestureAccepted()
    {
        if (!Profile.IsEnableCheat || IsActive())
            return;
        if (!isInitialized)
            Initialize();
        canvas.Active = true;
    }

    public void OnClickClose() => canvas.Active = false;

    public void Initialize()
    {
        Initializer ??= new DefaultCheatPadInitializer();
        foreach (ICheatPadViewCreator creator in Initializer.CheatPadViewCreators)
            AddCheatPadView(creator, null, ReferenceEquals(creator, Initializer.CheatPadViewCreators[0]));
        canvasScaler.ReferenceResolution = Initializer.ReferenceScale;
        // Tabs added before the first opening come earlier in the list, so one of them takes the
        // selection from the initializer's tabs.
        SelectFirstTab();
        isInitialized = true;
    }

    public void AddCheatPadView(ICheatPadViewCreator creator, string? removeKey = null, bool isOn = false)
    {
        if (Pool.GetItem<CheatPadTabView>(nameof(CheatPadTabView), toggleGroup) is not { } tab)
            return;
        if (Pool.GetItem(creator.GetPrefabName(), viewParent) is not { } view)
        {
            // Without its view the tab would lead nowhere, so the switch already taken goes back
            // to the pool.
            Pool.Abandon(tab.Node);
            return;
        }

        // A pooled view may carry its last user's placement. It starts hidden because the tab
        // shows it only on a change to on.
        view.Stretched().At(0, 0).Scaled(1).Hidden();
        tab.Init(creator.GetTabTitle(), view, toggleGroup, isOn);
        cheatViewInfos.Add(new CheatViewInfo(removeKey, view, tab));
    }

    /// <summary>
    /// A null key matches each tab added without one, the initializer's included. FindAll makes a
    /// separate list, so the removals do not disturb the iteration.
    /// </summary>
    public void RemoveCheatPadView(string? removeKey) =>
        cheatViewInfos.FindAll(info => info.removeKey == removeKey).ForEach(RemoveCheatPadView);

    public void RemoveCheatPadView(CheatViewInfo viewInfo)
    {
        if (!cheatViewInfos.Remove(viewInfo))
            return;
        // Read before the switch goes back to the pool, where its state is no longer this tab's.
        bool wasSelected = viewInfo.tab.toggle.IsOn;
        toggleGroup.Leave(viewInfo.tab.toggle);
        // Cuts the link to the view, so that the recycled switch cannot show or hide a node that
        // the pool may have given to someone else.
        viewInfo.tab.toggleActivator.activationObject = null;
        Pool.Abandon(viewInfo.tab.Node);
        Pool.Abandon(viewInfo.view);
        if (wasSelected)
            SelectFirstTab();
    }

    void SelectFirstTab()
    {
        if (cheatViewInfos.Count > 0)
            cheatViewInfos[0].tab.toggle.IsOn = true;
    }

    /// <summary>A tab, its view and the key by which they are taken away.</summary>
    public sealed record CheatViewInfo(string? removeKey, Node view, CheatPadTabView tab);
}
