/// <summary>
/// Remembers a block across a wait. Blocks are pooled, so a plain reference may come back as another block.
/// </summary>
public readonly struct BlockHandle(Block block)
{
    readonly int generation = block.Generation;

    /// <summary>The block, or null once it has left the board.</summary>
    public Block? Block => block.Generation == generation && block.IsOnBoard ? block : null;
}
