using CorlaPlatform;
using VQUtil;

public sealed partial class Board
{
    const int ShakesPerPace = 4;
    const float GrayColumnSeconds = 0.05f;
    const float MergeEffectSeconds = 1;

    static readonly float[] ShakePaceSeconds = [0.2f, 0.1f, 0.05f];
    static readonly Vector3[] Directions = [Vector3.UnitY, Vector3.UnitX, -Vector3.UnitY, -Vector3.UnitX];

    /// <summary>Scales the tiles, and the blocks on them, one after another in a random order.</summary>
    public Sequence ScaleTiles(float size)
    {
        List<BoardTile> shuffled = [.. tiles];
        shuffled.Shuffle();

        Sequence sequence = new Sequence().WithId(this);
        for (int i = 0; i < shuffled.Count; i++)
        {
            Tween scale = shuffled[i].Node.ScaleTo(size, VQConst.createDuration).WithEase(Ease.OutBack);
            sequence.Insert(i * VQConst.fixedDeltaTime, scale);
        }

        return sequence;
    }

    /// <summary>Stops whatever the tiles are doing and leaves them in their places at scale zero.</summary>
    public void HideTiles()
    {
        StopAllRoutines();
        Tween.KillById(this);
        foreach (BoardTile tile in tiles)
        {
            tile.Node.LocalPosition = tile.Home.WithZ(0);
            tile.Node.Scale = 0;
        }
    }

    /// <summary>Shakes tiles faster and faster by <paramref name="offset"/> world units.</summary>
    public Sequence ShakeTiles(IEnumerable<BoardTile> _tiles, float offset)
    {
        float pixels = offset * Camera.PixelsPerUnit;
        Sequence all = new Sequence().WithId(this);
        foreach (BoardTile tile in _tiles)
        {
            var shakes = new Sequence();
            foreach (float seconds in ShakePaceSeconds)
            {
                for (int i = 0; i < ShakesPerPace; i++)
                    shakes.Append(Shake(tile.Node, seconds, pixels));
            }

            all.Insert(0, shakes.OnComplete(() => tile.Node.LocalPosition = tile.Home.WithZ(0)));
        }

        return all;
    }

    /// <summary>
    /// Moves a node half-way round the place where it stands, <paramref name="offset"/> local units away from it.
    /// The caller puts it back.
    /// </summary>
    public static Tween Shake(Node go, float dur, float offset)
    {
        int first = Randomness.Effects.Next(Directions.Length);
        int turn = Randomness.Effects.Next(2) == 0 ? 1 : Directions.Length - 1;
        var path = new Vector3[3];
        for (int i = 0; i < path.Length; i++)
            path[i] = go.LocalPosition + offset * Directions[(first + i * turn) % Directions.Length];
        return go.MoveLocalAlong(path, dur, PathType.Linear);
    }

    /// <summary>Greys the blocks from left to right.</summary>
    public void ToGrayTiles() => StartRoutine(CoToGrayTiles());

    /// <summary>Plays a pooled particle effect at a world position.</summary>
    public static void ShowBlockMergeEffect(string effectName, Vector3 position, Color startColor) =>
        TaskManager.StartRoutine(CoShowBlockMergeEffect(effectName, position, startColor));

    IEnumerator CoToGrayTiles()
    {
        for (int x = 0; x < width; x++)
        {
            for (int y = 0; y < height; y++)
                this[x, y].AnimateTileToGray();
            yield return Wait.Seconds(GrayColumnSeconds);
        }
    }

    static IEnumerator CoShowBlockMergeEffect(string effectName, Vector3 position, Color startColor)
    {
        if (SimplePool.GetItem(effectName, Stackora.Instance.Node) is not { } effect)
            yield break;

        effect.Position = position;
        ParticleEmitter particles = effect.GetInChildren<ParticleEmitter>()!;
        particles.StartColor = startColor;
        particles.Clear();
        particles.Play();
        yield return Wait.Seconds(MergeEffectSeconds);
        SimplePool.Abandon(effect);
    }
}
