/// <summary>Keeps its node turning.</summary>
public sealed class ShineRotate : Component
{
    /// <summary>Degrees a second, anticlockwise. The scene is flat, so this is the only axis to turn about.</summary>
    public float zSpeed { get; init; }

    protected override void Update() => Node.Rotation = (Node.Rotation + zSpeed * Time.Delta) % 360;
}
