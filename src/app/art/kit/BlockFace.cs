/// <summary>A block as a picture, for logos, counters and explanations. Its own tint is the block's colour.</summary>
public sealed class BlockFace : Image
{
    /// <summary>The number that stands for the star block.</summary>
    public const int Star = VQConst.MAX_NUMBER + 1;

    readonly Image star;
    readonly Label digits;

    /// <param name="number">As the player reads it, from 1 to 20, or <see cref="Star"/>.</param>
    public BlockFace(int number, float size = 96)
        : base(Sprites.Block)
    {
        float lift = size * Sprites.BlockLip / 2;
        this.Named($"Block{number}").Sized(size).With(
            new Image(Sprites.BlockGloss).Stretched(),
            digits = Texts.Heading("", size * 0.52f).At(0, lift),
            star = new Image(Sprites.Star).Sized(size * 0.68f).At(0, lift));
        Number = number;
    }

    public int Number
    {
        get;
        set
        {
            field = value;
            Color = Color.Hex(VQConst.block_background_color[value - 1]);
            digits.Color = Color.Hex(VQConst.block_number_color[value - 1]);
            digits.Text = $"{value}";
            digits.Active = value != Star;
            star.Active = value == Star;
        }
    }
}
