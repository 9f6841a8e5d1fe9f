/// <summary>A developer popup of three pages, each with a button that turns green while it is shown.</summary>
public abstract class TabFramePopup : PopupBase
{
    const float TabGap = 12;
    const float TabWidth = (Dialog.ContentWidth - 2 * TabGap) / 3;
    const float PageHeight = 360;

    static readonly Color Chosen = new(0, 1, 0);

    (Button Button, Node Page)[] tabs = [];

    /// <summary>Does nothing: the tab buttons are connected by the frame.</summary>
    public void OnClickBG()
    {
    }

    /// <inheritdoc cref="OnClickBG"/>
    public void OnClickMaterial()
    {
    }

    /// <inheritdoc cref="OnClickBG"/>
    public void OnClickEffect()
    {
    }

    protected static Button Tab(string title) => new Button { Name = title }.Sized(TabWidth, 72).With(
        new Image(Shapes.RoundedRect(22)).Stretched(),
        Texts.Heading(title, 28).Tinted(Color.Hex("#1b2340")));

    protected static ScrollView Page(string name, string text) =>
        new ScrollView(new Panel { Texts.Caption(text, 28) }.Sized(Dialog.ContentWidth, PageHeight))
            .Named(name).Sized(Dialog.ContentWidth, PageHeight);

    /// <summary>Any number but 0 and 1 shows the last page.</summary>
    protected void ShowTab(int index)
    {
        int shown = index is 0 or 1 ? index : 2;
        for (int i = 0; i < tabs.Length; i++)
        {
            tabs[i].Page.Active = i == shown;
            tabs[i].Button.GetInChildren<Image>(includeInactive: true)!.Color = i == shown ? Chosen : Color.White;
        }
    }

    protected Node Layout(string title, params (Button Button, Node Page)[] pages)
    {
        tabs = pages;
        var buttons = new Row(TabGap);
        var dialog = new Dialog(title, Guarded(() => Close())) { buttons };
        for (int i = 0; i < tabs.Length; i++)
        {
            int index = i;
            tabs[i].Button.Clicked += () => ShowTab(index);
            buttons.Add(tabs[i].Button);
            dialog.Add(tabs[i].Page);
        }

        return Dimmed(dialog);
    }
}
