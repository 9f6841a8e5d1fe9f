using System.Linq;

namespace Lumivale.Tests;

public class BoardPropertyTests
{
    // Few different numbers and many links, so that merges, falls and drags keep running into one another.
    const string Crowded = "1-2 . 3 1-2 / 2 3^-1 2^ 3 * / 3-1-2 1 2^-3 / 1^ 2 3-2 * 1";

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_drags_never_break_the_board(int seed) => Scenario.Run(new Setup { Seed = seed }, player =>
    {
        var random = new Random(seed);
        int merges = 0;
        for (int game = 0; game < 12; game++)
        {
            player.StartGame(Crowded);
            for (int drag = 0; drag < 40 && player.Game.TopRow < Board.TopRow; drag++)
                DragAtRandom(player, random);

            player.WaitUntil(() => player.Game.IsSettled, seconds: 5);
            AssertSound(player.Game);
            Assert.DoesNotContain(player.Game.blocks, block => IsInTheAir(player.Game, block));
            merges += Stackora.mergeCount;
        }

        Assert.True(merges > 50, $"Only {merges} merges were tried.");
    });

    static void DragAtRandom(Player player, Random random)
    {
        Stackora game = player.Game;
        Rect reach = game.board.boardRect.Expand(0.5f);
        Vector2 pointer = Pick(game.blocks)?.Node.Position.XY() ?? reach.Center;
        player.Press(pointer);
        for (int leg = random.Next(1, 4); leg > 0; leg--)
        {
            Vector2 goal = reach.PointAt(new Vector2(random.NextSingle(), random.NextSingle() * 0.8f));
            for (int frames = random.Next(1, 9); frames > 0; frames--)
            {
                player.MoveTo(pointer = Vector2.Lerp(pointer, goal, 1f / frames));
                Interfere();
                AssertSound(game);
            }
        }

        player.Release();
        for (int frames = random.Next(3) == 0 ? random.Next(50) : 0; frames > 0; frames--)
        {
            player.Step();
            AssertSound(game);
        }

        // What the items and the line timer do, at the worst moments.
        void Interfere()
        {
            switch (random.Next(200))
            {
                case 0:
                    Pick(Stackora.linkers)?.GoPool(false);
                    break;
                case 1:
                    Pick(game.blocks)?.GoPool();
                    break;
                case 2 or 3 when !Stackora.isGenerating:
                    game.CreateBlockLine();
                    break;
            }
        }

        T? Pick<T>(List<T> list) where T : class => list.Count == 0 ? null : list[random.Next(list.Count)];
    }

    static void AssertSound(Stackora game)
    {
        Rect limits = Board.Limits.Expand(0.01f);
        Block[] resting = [.. game.blocks.Where(block => !block.IsBusy)];
        Check(resting.DistinctBy(block => (block.x, block.y)).Count() == resting.Length, "two rest in one cell");
        Check(resting.All(block => block.Center == game.board[block.x, block.y].Home), "a block rests beside its cell");
        Check(game.blocks.All(block => limits.Contains(block.Extent) || IsRising(block)), "off the board");
        Check(game.board.tiles.Sum(tile => tile.BlockCount) == game.blocks.Count, "a block without a tile");
        Check(game.blocks.Sum(block => block.linkedBlocks.Count - 1) == 2 * Stackora.linkers.Count, "a stray link");
        foreach (Linker link in Stackora.linkers)
        {
            (Block a, Block b) = (link.first, link.second);
            Check(a.linkedBlocks.Contains(b) && b.linkedBlocks.Contains(a), "a one-sided link");
            Check(Math.Abs(a.x - b.x) + Math.Abs(a.y - b.y) == 1, "a link between strangers");
        }

        static bool IsRising(Block block) => Stackora.isGenerating && block is { y: 0, state: Stackora.State.FALLING };

        static void Check(bool holds, string fault)
        {
            if (!holds)
                Assert.Fail($"{fault} in frame {Time.Frame}: {BoardText.Describe()}");
        }
    }

    static bool IsInTheAir(Stackora game, Block block)
    {
        List<Block> group = block.AllLinkedBlocks();
        return group.All(member => member.y > 0
            && (game.board[member.x, member.y - 1].block is not { } below || group.Contains(below)));
    }
}
