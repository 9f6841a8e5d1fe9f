/*
 * Plays random drags on a crowded board and checks its rules after each frame. For each seed,
 * twelve games run up to forty drags; DragAtRandom moves the pointer and now and then removes a
 * link or block, or adds a line. BoardChecks.AssertSound looks at the board in motion,
 * AssertAtRest once it has settled.
 */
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
        // Takes the same seed as the game, so that a failing run can be repeated.
        var random = new Random(seed);
        int merges = 0;
        for (int game = 0; game < 12; game++)
        {
            player.StartGame(Crowded);
            for (int drag = 0; drag < 40 && player.Game.TopRow < Board.TopRow; drag++)
                DragAtRandom(player, random);

            player.WaitUntil(() => player.Game.IsSettled, seconds: 5);
            BoardChecks.AssertAtRest(player.Game);
            merges += Stackora.mergeCount;
        }

        // Without merges the checks above would pass while proving little.
        Assert.True(merges > 50, $"Only {merges} merges were tried.");
    });

    static void DragAtRandom(Player player, Random random)
    {
        Stackora game = player.Game;
        // Reaches half a unit beyond the board, so pointers outside its edge are tried too.
        Rect reach = game.board.boardRect.Expand(0.5f);
        Vector2 pointer = Pick(game.blocks)?.Node.Position.XY() ?? reach.Center;
        player.Press(pointer);
        for (int leg = random.Next(1, 4); leg > 0; leg--)
        {
            Vector2 goal = reach.PointAt(new Vector2(random.NextSingle(), random.NextSingle() * 0.8f));
            for (int frames = random.Next(1, 9); frames > 0; frames--)
            {
                // Splits the way into equal steps: with 4 frames left it goes a quarter of the
                // rest, then a third, a half and finally all of it, ending on the goal.
                player.MoveTo(pointer = Vector2.Lerp(pointer, goal, 1f / frames));
                Interfere();
                BoardChecks.AssertSound(game);
            }
        }

        player.Release();
        // Two times in three the next drag follows at once, while blocks may still be falling;
        // otherwise up to 49 frames pass.
        for (int frames = random.Next(3) == 0 ? random.Next(50) : 0; frames > 0; frames--)
        {
            player.Step();
            BoardChecks.AssertSound(game);
        }

        // What the items and the line timer do, at the worst moments.
        void Interfere()
        {
            // Removing a link or a block each comes up once in 200 frames, a new line once in 100
            // and only while none is being generated.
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
}
