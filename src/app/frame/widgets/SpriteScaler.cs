/// <summary>Shrinks its node on screens narrower than 9:16.</summary>
public sealed class SpriteScaler(Vector2 orgScale) : Component
{
    const float ReferenceAspect = 16f / 9;

    public void UpdateScale() =>
        Node.LocalScale = orgScale * Math.Min(1, ReferenceAspect * Screen.Width / Screen.Height);
}
