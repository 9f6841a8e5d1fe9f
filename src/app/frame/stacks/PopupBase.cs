/// <summary>A modal window, opened by <see cref="SimplePopupManager"/> under the name of its template.</summary>
public abstract partial class PopupBase : ScreenBase, IRestingWindow
{
    /// <summary>As a <see cref="BlockerLayerOrder"/>: directly beneath the popup.</summary>
    public const int BelowCanvas = int.MinValue;

    // Above whatever the popup lifts over its canvas, and below the blocker of the next popup.
    const int ShieldOrderOffset = 8;

    /// <summary>Whether the window bounces as it opens and closes.</summary>
    public bool punch = true;

    readonly CountedHold inputHolds;
    Node? window;
    Node? sortingGroup;
    Node? shield;
    double stableSinceSeconds;

    protected PopupBase() => inputHolds = new CountedHold(UpdateShield, UpdateShield);

    /// <summary>True while no opening or closing runs; false for a popup that was never opened.</summary>
    public bool IsStable
    {
        get;
        set
        {
            if (value && !field)
                stableSinceSeconds = Time.Real;
            field = value;
        }
    }

    public float SecondsAtRest =>
        IsStable && !IsHeld && Node.ActiveInHierarchy ? (float)(Time.Real - stableSinceSeconds) : 0;

    /// <summary>Whether a <see cref="Hold"/> is keeping all input from the popup.</summary>
    public bool IsHeld => inputHolds.IsHeld;

    public Node? Window => window ??= Node.Find("Window");

    /// <summary>A parent for what must be drawn above the popup's canvas.</summary>
    public Node SortingGroup => sortingGroup ??= AddToCanvas(new Node("SortingGroup"));

    public virtual bool UseBlocker => true;

    public virtual bool HandleEscapeKey => true;

    public virtual string BlockerLayerName => Canvas.SortingLayer;

    public virtual int BlockerLayerOrder => BelowCanvas;

    Node Shield => shield ??= AddToCanvas(new Node("Shield") { PointerRole = PointerRole.Shield }.FillingScreen());

    public virtual void OnClickOutside() => OnClickEscape();

    public virtual void OnClickEscape()
    {
        if (IsStable)
            Close();
    }

    /// <summary>Keeps the pointer and Escape from the popup until disposed, say while a reward is on its way.</summary>
    public IDisposable Hold() => inputHolds.Take();

    /// <summary>Opens a button handler: true, and the click is heard, only while the popup is at rest.</summary>
    protected bool AcceptClick()
    {
        if (!IsStable || IsHeld || !Node.Active)
            return false;

        SimpleSound.Play("button");
        return true;
    }

    /// <summary>A button handler that runs <paramref name="action"/> behind <see cref="AcceptClick"/>.</summary>
    protected Action Guarded(Action action) => () =>
    {
        if (AcceptClick())
            action();
    };

    /// <summary>Closes this popup, whichever is on top, and hands the result to its opener.</summary>
    protected void Close(object? result = null) => SimplePopupManager.PopPopup(result, Name);

    internal void BeginOpening(int order)
    {
        IsStable = false;
        IsLeaving = false;
        Canvas.SortingOrder = order;
        SortingGroup.SortingOrder = order + 1;
        Shield.SortingOrder = order + ShieldOrderOffset;
        UpdateShield();
        if (UseBlocker)
        {
            int blockerOrder = BlockerLayerOrder == BelowCanvas ? order - 1 : BlockerLayerOrder;
            UIBlocker.Setup(Node.Id, OnClickOutside, BlockerLayerName, blockerOrder);
        }
    }

    internal void BeginClosing()
    {
        IsStable = false;
        IsLeaving = true;
        UpdateShield();
        UIBlocker.Hide(Node.Id);
    }

    // The shield swallows the second half of a double click, which would otherwise land on what lies beneath.
    void UpdateShield() => Shield.Active = IsLeaving || IsHeld;

    Node AddToCanvas(Node node)
    {
        Canvas.Add(node);
        return node;
    }
}
