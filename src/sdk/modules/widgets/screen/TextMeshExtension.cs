namespace CorlaModule.Utility;

/// <summary>The drawing order of a text. One that has been destroyed is no longer drawn, and has none.</summary>
public static class TextMeshExtension
{
    public static void SetSortingOrder(this Label textMesh, int order)
    {
        if (IsDrawn(textMesh, nameof(SetSortingOrder)))
            textMesh.SortingOrder = order;
    }

    public static int GetSortingOrder(this Label textMesh) =>
        IsDrawn(textMesh, nameof(GetSortingOrder)) ? textMesh.SortingOrder : 0;

    static bool IsDrawn(Label textMesh, string operation)
    {
        if (textMesh.IsDestroyed)
            Log.Error($"APTextMeshEx.{operation} : Could not found 'MeshRenderer'.");
        return !textMesh.IsDestroyed;
    }
}
