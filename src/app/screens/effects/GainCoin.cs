/// <summary>A pooled coin that flies to a coin counter. Crediting it is the caller's business.</summary>
public sealed class GainCoin : Component
{
    const string TemplateName = "GainCoin";
    const float FlightScale = 0.7f;
    const float FlightSeconds = 1;

    /// <summary>Above every counter that a coin may fly to.</summary>
    const int SortingOrder = 200;

    /// <summary>Flies one coin. It goes back to its pool when it lands.</summary>
    public static Sequence Create(Vector3 pos, Vector3 dest)
    {
        var coin = Take(pos.WithZ(0));
        return new Sequence()
            .Append(coin.MoveTo(dest, FlightSeconds).WithEase(Ease.InBack))
            .AppendCallback(() =>
            {
                coin.GetInChildren<Image>(true)!.Color = Color.White;
                SimplePool.Abandon(coin);
            });
    }

    /// <summary>A coin from the pool, for a flight that the caller builds and ends.</summary>
    public static Node Take(Vector3 position)
    {
        var coin = SimplePool.GetItem(TemplateName)!;
        coin.Scale = FlightScale;
        coin.Position = position;
        return coin;
    }

    [Template(TemplateName)]
    static Node Build() => new Node(TemplateName)
    {
        new GainCoin(),
        new PixelSpace("Picture") { new Image(Sprites.Coin).Sized(80, 80) },
    }.Sorted(SortingLayers.Overlay, SortingOrder);
}
