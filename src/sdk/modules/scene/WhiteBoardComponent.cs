namespace CorlaModule.Utility;

/// <summary>A component that lists its node on the <see cref="WhiteBoard"/> under the name of its class.</summary>
public abstract class WhiteBoardComponent<T> : Component
    where T : WhiteBoardComponent<T>
{
    /// <summary>The component created last; null once any of the class has been destroyed.</summary>
    public static T? Instance => WhiteBoard.Instance.Read<T>(Name);

    protected static new string Name => typeof(T).Name;

    protected override void OnCreate()
    {
        base.OnCreate();
        WhiteBoard.Instance.Write(Name, Node);
    }

    protected override void OnDestroy()
    {
        WhiteBoard.Instance.Erase(Name);
        base.OnDestroy();
    }
}
