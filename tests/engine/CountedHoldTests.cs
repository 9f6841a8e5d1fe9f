/*
 * Drives one hold through overlapping and repeated tokens, logging each callback with the state it
 * sees.
 */
namespace Lumivale.Tests;

public class CountedHoldTests
{
    [Fact]
    public void A_token_counts_once_and_only_the_first_take_and_the_last_letting_go_act()
    {
        List<string> acts = [];
        CountedHold hold = null!;
        // IsHeld has already changed when a callback runs, hence True at the first take and False
        // at the last release.
        hold = new CountedHold(() => acts.Add($"first {hold.IsHeld}"), () => acts.Add($"last {hold.IsHeld}"));

        IDisposable a = hold.Take();
        IDisposable b = hold.Take();
        a.Dispose();
        a.Dispose();
        Assert.Equal(["first True"], acts);
        Assert.True(hold.IsHeld);

        b.Dispose();
        b.Dispose();
        hold.Take().Dispose();
        Assert.Equal(["first True", "last False", "first True", "last False"], acts);
        Assert.False(hold.IsHeld);
    }
}
