namespace Lumivale.Engine;

// A press waits for what it pressed to rest where the player sees it. Where that is comes from the node and every
// ancestor: its own place, scale and turn, a parent that grows and carries it on an anchor, a row that makes room, a
// list that scrolls it. Rather than have each of those note a change, the engine looks where each shown node lies as
// the frame ends, as it will be drawn, and notes when that last changed.
public static partial class Input
{
    static int placesWalk;

    /// <summary>Notes, for every shown node, whether its place on screen has changed since the frame before.</summary>
    internal static void NotePlaces()
    {
        placesWalk++;
        double now = Time.Real;
        foreach (Node root in Scene.RootList)
            NotePlace(root, Matrix3x2.Identity, default, 1, now);
    }

    /// <summary>
    /// Real time at which the node's place on screen last changed, however that came about; the least value where it
    /// has not changed since it was shown.
    /// </summary>
    internal static double PlaceChangedReal(Node node)
    {
        if (node.PlaceWalk != placesWalk)
            return double.MinValue;

        // Moved since the frame was drawn, as by a window that has just changed size.
        (Matrix3x2 matrix, Rect rect, float alpha) = PlaceNow(node);
        return Place.Of(matrix, rect, alpha) == node.SeenPlace ? node.PlaceChangedReal : Time.Real;
    }

    static void NotePlace(Node node, in Matrix3x2 parentMatrix, in Rect parentRect, float parentAlpha, double now)
    {
        // Only what takes the pointer can be pressed; a subtree where nothing does carries nothing that can.
        bool isPressable = node.PointerRole != PointerRole.None;
        if (!node.Active || node.PressablesBeneath == 0)
            return;

        Matrix3x2 matrix = node.PlaceMatrixIn(parentMatrix, parentRect);
        Rect rect = node.RectIn(parentRect);
        float alpha = parentAlpha * Math.Clamp(node.Alpha, 0, 1);
        if (isPressable)
        {
            var place = Place.Of(matrix, rect, alpha);

            // Seen for the first time since it was shown, it has not moved: its showing is judged on its own.
            if (node.PlaceWalk != placesWalk - 1)
                (node.SeenPlace, node.PlaceChangedReal) = (place, double.MinValue);
            else if (place != node.SeenPlace)
                (node.SeenPlace, node.PlaceChangedReal) = (place, now);
            node.PlaceWalk = placesWalk;
        }

        if (node.PressablesBeneath == (isPressable ? 1 : 0))
            return;
        foreach (Node child in node.ChildList)
            NotePlace(child, matrix, rect, alpha, now);
    }

    static (Matrix3x2 Matrix, Rect Rect, float Alpha) PlaceNow(Node node)
    {
        (Matrix3x2 parentMatrix, Rect parentRect, float parentAlpha) = node.Parent is { } parent
            ? PlaceNow(parent)
            : (Matrix3x2.Identity, default, 1);
        return (node.PlaceMatrixIn(parentMatrix, parentRect), node.RectIn(parentRect),
            parentAlpha * Math.Clamp(node.Alpha, 0, 1));
    }

    /// <summary>The node's rectangle on screen, by a corner and its two sides, and its opacity.</summary>
    internal readonly record struct Place(Vector2 Corner, Vector2 Across, Vector2 Up, float Alpha)
    {
        public static Place Of(in Matrix3x2 matrix, in Rect rect, float alpha) => new(
            Vector2.Transform(rect.Min, matrix), Vector2.TransformNormal(new Vector2(rect.Width, 0), matrix),
            Vector2.TransformNormal(new Vector2(0, rect.Height), matrix), alpha);
    }
}
