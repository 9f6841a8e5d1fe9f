namespace Lumivale.Playtest;

/// <summary>
/// How far one launch of a soak may go, chosen as it starts. The second half of a seed's games is played in one launch,
/// so that whatever leaks has time to show: a launch before it closes at the latest when the first half is over,
/// however long it was meant to run, and the one that starts there plays to the end, with no quitting and no time out.
/// </summary>
/// <param name="LastGame">The count of games played at which the launch ends.</param>
/// <param name="ClosingSeconds">The time on the clock at which it ends if it is still running.</param>
/// <param name="StaysOpen">Whether it is the launch of the second half, which the player never leaves.</param>
sealed record LaunchPlan(int LastGame, double ClosingSeconds, bool StaysOpen)
{
    /// <summary>How many of a seed's games the launch of the second half plays.</summary>
    public static int GamesKeptOpen(int games) => games - games / 2;

    /// <param name="played">The games that the seed has played to their end before this launch.</param>
    public static LaunchPlan For(int games, int played, Random random)
    {
        int firstHalf = games - GamesKeptOpen(games);
        bool staysOpen = played >= firstHalf;
        double closingSeconds = staysOpen ? double.MaxValue : random.Next(4) == 0 ? random.Next(40) : random.Next(900);
        return new LaunchPlan(staysOpen ? games : firstHalf, closingSeconds, staysOpen);
    }
}
