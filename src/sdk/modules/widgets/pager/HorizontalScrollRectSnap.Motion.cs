namespace CorlaModule;

public partial class HorizontalScrollRectSnap
{
    const float SnapDistance = 1;

    float _beginTime;
    float _beginPosX;

    /// <summary>The share of the remaining distance that a glide covers in each frame.</summary>
    public float SnapSpeed { get; set; } = 0.5f;

    /// <summary>Whether a quick flick turns one page, however short it is.</summary>
    public bool UseSwipeBySpeed { get; set; } = true;

    /// <summary>The longest drag, in seconds, that counts as a flick.</summary>
    public float SwipeThresholdTime { get; set; } = 0.2f;

    /// <summary>The slowest flick, in widths of the pager a second.</summary>
    public float SwipeSensitivity { get; set; } = 0.3f;

    protected override void OnEnable()
    {
        View?.DragBegan += BeginDrag;
        View?.DragEnded += EndDrag;
    }

    protected override void OnDisable()
    {
        View?.DragBegan -= BeginDrag;
        View?.DragEnded -= EndDrag;
    }

    protected override void Update()
    {
        if (View is { IsDragging: true })
            _targetItem = null;
        if (_targetItem == null || View is not { } view)
            return;

        float goal = OffsetOf(_targetItem);
        if (DistanceTo(_targetItem) < SnapDistance)
        {
            view.Offset = goal;
            _targetItem = null;
            return;
        }

        // From beyond an end it first heads for that end. A glide never quite arrives, hence the allowance.
        if (view.Offset < -SnapDistance)
            goal = 0;
        else if (view.Offset > view.MaxOffset + SnapDistance)
            goal = view.MaxOffset;
        view.Offset += (goal - view.Offset) * Math.Clamp(SnapSpeed, 0, 1);
    }

    void BeginDrag(PointerEvent e)
    {
        _targetItem = null;
        _beginTime = Time.Now;
        _beginPosX = e.Screen.X;
    }

    void EndDrag(PointerEvent e)
    {
        float seconds = Time.Now - _beginTime;
        float speed = seconds > 0 ? (_beginPosX - e.Screen.X) / seconds : 0;
        if (UseSwipeBySpeed && seconds <= SwipeThresholdTime && Math.Abs(speed) >= Node.Rect.Width * SwipeSensitivity)
            Turn(speed < 0 ? -1 : 1, immediately: false);
        else
            SetTarget(ClosestItem());
    }
}
