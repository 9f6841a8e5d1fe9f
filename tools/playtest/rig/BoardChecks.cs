/*
 * Compares the running game's blocks, cells and links with one another and throws a
 * ScenarioException at the first rule that fails, with the frame and the board as text.
 * AssertAtRest runs AssertSound first, then adds the rule that holds only without falling blocks.
 */
using System.Linq;

namespace Lumivale.Playtest;

/// <summary>What must be true of the board, whatever the player does.</summary>
public static class BoardChecks
{
    /// <summary>Holds in every frame.</summary>
    public static void AssertSound(Stackora game)
    {
        Rect limits = Board.Limits.Expand(0.01f);
        Block[] resting = [.. game.blocks.Where(block => !block.IsBusy)];
        Check(resting.DistinctBy(block => (block.x, block.y)).Count() == resting.Length, "two rest in one cell");
        Check(resting.All(block => block.Center == game.board[block.x, block.y].Home), "a block rests beside its cell");
        Check(game.blocks.All(block => limits.Contains(block.Extent) || IsRising(block)), "off the board");
        Check(game.board.tiles.Sum(tile => tile.BlockCount) == game.blocks.Count, "a block without a tile");
        // Each list also holds its own block, hence the - 1, and a link counts at both ends: three
        // blocks in a row with two links give 1 + 2 + 1 = 4 = 2 * 2.
        Check(game.blocks.Sum(block => block.linkedBlocks.Count - 1) == 2 * Stackora.linkers.Count, "a stray link");
        foreach (Linker link in Stackora.linkers)
        {
            (Block a, Block b) = (link.first, link.second);
            Check(a.linkedBlocks.Contains(b) && b.linkedBlocks.Contains(a), "a one-sided link");
            Check(Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1, "a link between strangers");
        }
    }

    /// <summary>Holds once the board has settled.</summary>
    public static void AssertAtRest(Stackora game)
    {
        AssertSound(game);
        Check(!game.blocks.Any(block => IsInTheAir(game, block)), "a block hangs in the air");
    }

    static bool IsRising(Block block) => Stackora.isGenerating && block is { y: 0, state: Stackora.State.FALLING };

    static bool IsInTheAir(Stackora game, Block block)
    {
        List<Block> group = block.AllLinkedBlocks();
        // A linked group falls as one, so a single member on the floor or on a block outside the
        // group holds up the rest.
        return group.All(member => member.y > 0
            && (game.board[member.x, member.y - 1].block is not { } below || group.Contains(below)));
    }

    static void Check(bool holds, string fault)
    {
        if (!holds)
            throw new ScenarioException($"Broken board, {fault} in frame {Time.Frame}: {BoardText.Describe()}");
    }
}
