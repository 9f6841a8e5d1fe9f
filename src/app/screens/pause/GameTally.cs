/// <summary>What the running game has brought so far, for a player who is about to give it up.</summary>
sealed class GameTally : Row
{
    readonly Label coinText = Texts.Number("", 48);
    readonly Label twentyText = Texts.Number("", 48);

    public GameTally()
        : base(gap: 24) => this.With(
            Tile("Coins collected", new Image(Sprites.Coin).Sized(68), coinText),
            Tile("20s made", new BlockFace(VQConst.MAX_NUMBER, 68), twentyText));

    public void Refresh()
    {
        coinText.Text = $"{Stackora.gainCoin}";
        twentyText.Text = $"{Stackora.twentyCount}";
    }

    static Panel Tile(string caption, Node picture, Label amount) =>
        new Panel(gap: 10) { new Row(gap: 16) { picture, amount }, Texts.Caption(caption) }.Sized(252, 0);
}
