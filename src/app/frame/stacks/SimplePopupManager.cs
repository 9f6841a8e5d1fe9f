using CorlaPlatform.Diagnostics;
using OptLinq;

/// <summary>The stack of open popups. Any template with a <see cref="PopupBase"/> on its root is one.</summary>
public sealed partial class SimplePopupManager : Component
{
    const int FirstOrder = 1;
    const int OrderStep = 10;

    static readonly List<Visit> popupStack = [];

    static SimplePopupManager? instance;
    static bool onScreenLock;

    readonly ScreenShelf popups;

    SimplePopupManager(Node holder) => popups = new ScreenShelf(holder);

    public static SimplePopupManager Instance => instance ??= Create();

    /// <summary>Counts a closing popup until its close callback has returned.</summary>
    public static int OpenedPopupCount { get; private set; }

    public static bool IsEmpty() => OpenedPopupCount == 0;

    public static bool IsOpened(string name) => FindOpen(name) != null;

    /// <summary>The popup of that name, open or not.</summary>
    public static T Get<T>(string name) where T : PopupBase => Instance.popups.Get<T>(name);

    /// <param name="closeCallback">Gets the result the popup closes with; null after Escape or a tap outside.</param>
    /// <exception cref="KeyNotFoundException">No popup has that name.</exception>
    public static void PushPopup(string name, object? param = null, Action<object?>? closeCallback = null)
    {
        Debugger.Verbose("Push Popup: " + name);
        var popup = Get<PopupBase>(name);

        // The last opener is owed its result before the popup serves another.
        closing.First(visit => visit.Popup == popup)?.FinishClosing();
        if (IsOpened(name))
        {
            Log.Error("Popup is already opened: " + name);
            return;
        }

        popup.BeginOpening(
            popupStack.Count == 0 ? FirstOrder : popupStack.Max(open => open.Popup.Canvas.SortingOrder) + OrderStep);
        var visit = new Visit(popup, closeCallback);
        popupStack.Add(visit);
        OpenedPopupCount++;
        visit.OpenAsync(param).Forget();
    }

    /// <summary>Closes the named popup, or the top one, and hands <paramref name="param"/> to its opener.</summary>
    public static void PopPopup(object? param = null, string? name = "")
    {
        bool isNamed = !string.IsNullOrEmpty(name);
        if ((isNamed ? FindOpen(name!) : popupStack.Last()) is not { } visit)
        {
            Log.Error(isNamed ? "닫으려는 팝업이 열려있지 않음: " + name : "열려있는 팝업이 없음");
            return;
        }

        visit.Popup.BeginClosing();
        popupStack.Remove(visit);
        visit.CloseAsync(param).Forget();
    }

    /// <summary>While locked, Escape reaches no popup.</summary>
    public void SetScreenLock(bool isLock) => onScreenLock = isLock;

    public void OnClickClose() => OnClickClose(null);

    public void OnClickClose(string? name)
    {
        SimpleSound.Play("button");
        PopPopup(null, name);
    }

    public void OnClickOpen(string name)
    {
        SimpleSound.Play("button");
        PushPopup(name);
    }

    protected override void Update()
    {
        // What lies beneath a closing popup has not had its result yet, so it must not be asked anything new.
        if (!EscapePressed || onScreenLock || closing.Count > 0)
            return;

        if (popupStack.Last()?.Popup is { HandleEscapeKey: true, IsHeld: false } top)
            top.OnClickEscape();
    }

    static SimplePopupManager Create()
    {
        var holder = new Node("Popups").Sorted(SortingLayers.Popup, 0);
        var manager = new SimplePopupManager(holder);
        holder.Add(manager);
        return manager;
    }

    static Visit? FindOpen(string name)
    {
        foreach (var visit in popupStack)
        {
            if (visit.Popup.Name == name)
                return visit;
        }
        return null;
    }
}
