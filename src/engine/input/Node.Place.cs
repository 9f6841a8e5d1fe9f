namespace Lumivale.Engine;

public partial class Node
{
    /// <summary>Where the node lay on screen when its place was last seen to change, or when it was first seen.</summary>
    internal Input.Place SeenPlace { get; set; }

    /// <summary>Real time at which <see cref="SeenPlace"/> was seen to change; the least value if it has not.</summary>
    internal double PlaceChangedReal { get; set; } = double.MinValue;

    /// <summary>The walk of the scene in which the node's place was last looked at.</summary>
    internal int PlaceWalk { get; set; } = int.MinValue;

    /// <summary>
    /// The node's matrix as seen from the camera: what fills the screen follows the camera, and a shake moves nothing
    /// for the player.
    /// </summary>
    internal Matrix3x2 PlaceMatrixIn(in Matrix3x2 parentMatrix, in Rect parentRect) =>
        FillsScreen ? Matrix3x2.CreateScale(Unit) : MatrixIn(parentMatrix, parentRect);
}
