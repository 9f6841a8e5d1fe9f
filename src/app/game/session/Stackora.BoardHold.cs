using OptLinq;

// The board on the screen is state kept outside the settings store, as the wallet is: a hold whose work throws puts it
// back with the coins that paid for what the work did to it.
public sealed partial class Stackora
{
    /// <summary>
    /// What puts the blocks and their links back as they are now, with the coins and gift boxes that they show. A
    /// board that the work left as it was is left alone: only one that it changed is laid again.
    /// </summary>
    public Action KeepBoard()
    {
        BoardPicture kept = PictureBoard();
        return () =>
        {
            if (PictureBoard().Equals(kept))
                return;

            foreach (Block block in blocks.ToList())
                block.GoPool();
            foreach (KeptBlock block in kept.Blocks)
                Block.Restore(block.X, block.Y, block.Number, block.HasCoin, block.HasGift);
            foreach (KeptLink link in kept.Links)
            {
                if (board[link.X1, link.Y1].block is { } a && board[link.X2, link.Y2].block is { } b)
                    Linker.Create(a, b);
            }

            RaiseBoardChanged();
        };
    }

    BoardPicture PictureBoard() => new(
        [.. blocks.Where(static block => block.IsOnBoard)
            .Select(static block => new KeptBlock(
                block.x, block.y, block.number, block.coin.Active, block.rewardLabel.Active))],
        [.. linkers.Select(static link => new KeptLink(link.first.x, link.first.y, link.second.x, link.second.y))]);

    readonly record struct KeptBlock(int X, int Y, int Number, bool HasCoin, bool HasGift);

    readonly record struct KeptLink(int X1, int Y1, int X2, int Y2);

    sealed record BoardPicture(KeptBlock[] Blocks, KeptLink[] Links)
    {
        public bool Equals(BoardPicture? other) =>
            other != null && Blocks.AsSpan().SequenceEqual(other.Blocks) && Links.AsSpan().SequenceEqual(other.Links);

        public override int GetHashCode() => Blocks.Length;
    }
}
