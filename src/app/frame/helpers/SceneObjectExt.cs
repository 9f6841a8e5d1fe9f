namespace VQUtil;

/// <summary>Fades a node together with everything drawn under it.</summary>
public static class SceneObjectExt
{
    /// <summary>With no time to take, the opacity is set at once and the sequence is empty.</summary>
    public static Sequence Fade(this Node node, float goal, float seconds)
    {
        var sequence = new Sequence();
        if (seconds < float.Epsilon)
            node.Alpha = goal;
        else
            sequence.Join(node.FadeTo(goal, seconds));
        return sequence;
    }
}
