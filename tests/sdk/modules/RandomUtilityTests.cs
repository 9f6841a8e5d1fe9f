/*
 * Tests weighted choice, normally distributed numbers, picks from a list and the cloning of a
 * generator. Where an exact answer is needed, FixedDraw replaces chance with a known draw;
 * elsewhere the checks rest on averages, ranges or the set of picked values.
 */
using System.Linq;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class RandomUtilityTests
{
    [Theory]
    [InlineData(new[] { 1, 0, 3 }, "accc")]
    [InlineData(new[] { 5, -3, 4 }, "aaaaac")]
    public void Each_draw_falls_to_the_candidate_whose_weight_covers_it(int[] weights, string picks)
    {
        for (int draw = 0; draw < picks.Length; draw++)
            Assert.Equal(picks[draw], ProbabilityCalculator.Calculate(weights.Zip("abc"), new FixedDraw(draw)));
    }

    [Fact]
    public void A_pick_without_weight_asserts_and_still_answers() => Scenario.Engine(player =>
    {
        // With a total of zero the first candidate is returned, and with no candidates null. Both
        // cases only log their assertion.
        Assert.Equal("a", ProbabilityCalculator.Calculate([(0, "a"), (0, "b")]));
        Assert.Null(ProbabilityCalculator.Calculate<string>([]));
        Assert.True(player.HasLogged("[ASSERT]_확률_합계가") && player.HasLogged("[ASSERT]_아이템이_없습니다"));
    });

    [Fact]
    public void Normal_numbers_have_their_mean_and_deviation() => Scenario.Engine(_ =>
    {
        double[] draws = Array.ConvertAll(new int[20_000], _ => GaussianRandom.Next(10, 2));

        Assert.Equal(10, draws.Average(), 0.1);
        // The mean squared distance is the variance, so a deviation of 2 gives 4.
        Assert.Equal(4, draws.Average(draw => (draw - 10) * (draw - 10)), 0.2);
        Assert.InRange(GaussianRandom.NextClamped(10, 1, 11, 12), 11, 12);
        // The range starts ten deviations from the mean, and the answer is then the mean itself,
        // although it lies outside the range.
        Assert.Equal(10, GaussianRandom.NextClamped(10, 1, 20, 30));
    });

    [Fact]
    public void Picks_come_from_different_positions() => Scenario.Engine(_ =>
    {
        int[] numbers = [1, 2, 3, 4, 5, 6, 7, 8, 9];
        // Asking for more than there are gives each number once, in another order.
        int[] picked = [.. numbers.PickRandom(20)];

        Assert.NotEqual(numbers, picked);
        Assert.Equal(numbers, picked.Order());
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().PickRandom(1));
        Assert.Equal(0, Array.Empty<int>().PickRandomOrDefault());
    });

    [Fact]
    public void A_cloned_generator_runs_the_same_course_on_its_own()
    {
        // .NET uses different algorithms with and without a seed, so both kinds of internal state
        // must be copied.
        foreach (Random source in new[] { new Random(7), new Random() })
        {
            // Moves the generator off its start, so a clone rebuilt from the seed alone would
            // differ.
            source.Next();
            Random clone = source.DeepClone();

            Assert.Equal(Draws(source), Draws(clone));
        }

        static int[] Draws(Random random) => Array.ConvertAll(new int[100], _ => random.Next());
    }

    sealed class FixedDraw(int draw) : Random
    {
        /// <summary>
        /// Fails loudly if the total weight does not reach the draw.
        /// </summary>
        public override int Next(int maxValue) => draw < maxValue ? draw : throw new InvalidOperationException();
    }
}
