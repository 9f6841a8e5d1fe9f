namespace CorlaModule.CheatPad;

/// <summary>Raises its event once for each hold of some input that lasts long enough, in real time.</summary>
public abstract class BaseGestureDetector : Component
{
    public float gestureSecond = 0.5f;

    float gestureElapsed;
    bool gestureAccepted;

    public event Action? onGestureAccepted;

    protected abstract bool HasGestureInput();

    protected override void Update()
    {
        if (!HasGestureInput())
        {
            gestureAccepted = false;
            gestureElapsed = 0;
            return;
        }

        gestureElapsed += Time.RealDelta;
        if (gestureAccepted || gestureElapsed <= gestureSecond)
            return;
        gestureAccepted = true;
        onGestureAccepted?.Invoke();
    }
}
