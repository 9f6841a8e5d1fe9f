namespace CorlaModule.Utility;

/// <summary>Positions in the reference units of a canvas that may be larger or smaller than the reference.</summary>
public static class CanvasConvertUtils
{
    public static Vector3 ConvertToCanvasPosition(Vector3 worldPos, Canvas? canvas)
    {
        if (canvas != null)
            return AdjustCanvasPositionToRealCanvasSize(canvas, new Vector3(canvas.ToLocal(worldPos.XY()), 0));

        Log.Error($"{nameof(CanvasConvertUtils)}.{nameof(ConvertToCanvasPosition)} : the canvas is missing.");
        return worldPos;
    }

    public static Vector3 AdjustCanvasPositionToRealCanvasSize(Node rect, Vector3 uiPos) =>
        uiPos / GetCanvasRealSizeRatio(rect).Y;

    /// <summary>The size of the first canvas in the node's whole tree, over the reference size.</summary>
    public static Vector2 GetCanvasRealSizeRatio(Node rect)
    {
        Node root = rect;
        while (root.Parent != null)
            root = root.Parent;
        Canvas canvas = root.GetInChildren<Canvas>(includeInactive: true)
            ?? throw new ArgumentException($"There is no canvas in the tree of {rect.Path}.", nameof(rect));
        return canvas.Rect.Size / Screen.Reference;
    }
}
