/*
 * Checks the small collection helpers: clamping, joining, repeating, extremes, neighbours, the
 * bounded list and the class-based enumerations. These are plain calls without a player or any
 * shared state. The inputs are chosen for the edges, such as empty sequences, ties, the ends of a
 * list and reversed bounds.
 */
using System.Linq;
using CorlaModule.Core;
using CorlaModule.Utility;

namespace Lumivale.Tests;

public class CollectionUtilityTests
{
    enum Step
    {
        Back = -1,
        A,
        B,
    }

    /// <summary>
    /// The last two rows have min above max. 2 is below 3 and gives 3, while 5 passes the lower
    /// test, exceeds 0 and gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 3, 3)]
    [InlineData(-1, 0, 3, 0)]
    [InlineData(2, 3, 0, 3)]
    [InlineData(5, 3, 0, 0)]
    public void Clamping_tests_the_lower_bound_first(int value, int min, int max, int expected) =>
        Assert.Equal(expected, value.Clamp(min, max));

    [Fact]
    public void Empty_sequences_neither_fail_a_join_nor_hang_a_repeat()
    {
        int[] none = [];

        Assert.Equal(("", "1, 2"), (none.Join(", "), new[] { 1, 2 }.Join(", ")));
        // Repeating nothing can never yield an element, so a loop without a check for emptiness
        // would spin forever here.
        Assert.Empty(none.RepeatInfinitely());
        Assert.Empty(none.RepeatUntil(() => false));
    }

    [Fact]
    public void A_repeat_asks_before_each_element()
    {
        int asked = 0;

        Assert.Equal([1, 2, 1], new[] { 1, 2 }.RepeatWhile(() => ++asked <= 3).ToArray());
        // Three answers of true give three elements, and the fourth, false, ends the sequence
        // before another is taken.
        Assert.Equal(4, asked);
    }

    [Fact]
    public void Ties_between_extremes_go_to_the_first()
    {
        string[] words = ["a", "bb", "cc", "d"];

        // Called by class name because System.Linq has extension methods of the same names.
        Assert.Equal("bb", EnumerableExtension.MaxBy(words, word => word.Length));
        Assert.Equal("a", EnumerableExtension.MinBy(words, word => word.Length));
    }

    [Fact]
    public void Neighbours_wrap_default_or_fail_at_the_ends()
    {
        string[] list = ["x", "y", "z"];

        Assert.Equal(("y", "x", null), (list.NextOf("x"), list.NextOrFirst("z"), list.NextOrDefault("z")));
        Assert.Equal(("y", "z", null), (list.PrevOf("z"), list.PrevOrLast("x"), list.PrevOrDefault("x")));
        Assert.Throws<ArgumentException>(() => list.NextOf("z"));
        // The default covers a missing neighbour, not a missing item: "w" is not in the list, so
        // this throws.
        Assert.Throws<ArgumentException>(() => list.PrevOrDefault("w"));
        // The members form a ring in which B is followed by Back and Back by A.
        Assert.Equal((Step.Back, Step.A), (Step.B.NextOrFirst(), Step.Back.NextOrFirst()));
        Assert.Equal(Step.Back, Step.A.PrevOrLast());
    }

    [Fact]
    public void The_bounded_list_drops_its_oldest_and_pops_its_newest()
    {
        // The fourth item exceeds the capacity of three and pushes out the 1.
        var recent = new CircularQuene<int>(3) { 1, 2, 3, 4 };

        Assert.Equal(4, recent.Pop());
        Assert.Equal([2, 3], recent);
    }

    [Fact]
    public void Enumeration_members_are_known_by_value_alone()
    {
        // The cast makes a new object with no name, yet it finds the entry for Done, so hashing
        // and equality rest on the number.
        var five = (EnumAlt<Status>)5;
        var names = new Dictionary<EnumAlt<Status>, string> { [Status.Done] = Status.Done.ToString() };

        Assert.Equal(("done", ""), (names[five], five.ToString()));
        Assert.True(five == Status.Done && Status.Done != 4);
        Assert.Equal(-1, ((IComparable)five).CompareTo(7));
        // A long is neither an int nor a member, and the comparison throws instead of returning
        // false.
        Assert.Throws<ArgumentException>(() => five.Equals(5L));
    }

    sealed class Status(int val, string name) : EnumAlt<Status>(val, name)
    {
        public static readonly Status Done = new(5, "done");
    }
}
