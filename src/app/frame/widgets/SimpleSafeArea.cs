/// <summary>Moves or grows its node, once, by half the strip that a notch takes from the top of the screen.</summary>
public sealed class SimpleSafeArea(SimpleSafeArea.Type type, SimpleSafeArea.Direction move = default) : Component
{
    public enum Direction
    {
        Down = 0,
        Up = 1,
    }

    public enum Type
    {
        Move = 0,
        Expand = 1,
    }

    protected override void OnCreate()
    {
        float halfInset = (Screen.Height - Screen.SafeArea.Max.Y) * 0.5f;
        if (type == Type.Expand)
            Node.Size += new Vector2(0, halfInset);
        else
            Node.LocalPosition += new Vector3(0, move == Direction.Up ? halfInset : -halfInset, 0);
    }
}
