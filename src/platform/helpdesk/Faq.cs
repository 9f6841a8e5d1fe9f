/*
 * Holds the help texts as one fixed array of pairs, which HelpScreen turns into folding entries in
 * the order given here.
 */
namespace Lumivale.StandIns;

/// <summary>The help desk's questions and answers.</summary>
static class Faq
{
    /// <summary>
    /// The first pair is the one that starts unfolded, so order matters. Each question also becomes
    /// the name of its header button, so rewording it renames that node. The answers repeat rules
    /// of the game as plain text, such as 20 seconds for Timer and six stars for the gauge; nothing
    /// here ties them to the code that applies those rules, so a change there needs one here too.
    /// </summary>
    public static readonly (string Question, string Answer)[] Entries =
    [
        ("How do I play?",
            "Drag a block onto another with the same number. They merge into the next number, and merges in a row "
            + "build a combo that multiplies your score. Linked blocks move together."),
        ("Why do new lines rise?",
            "A line rises when the timer above the board runs out, or when no pair is left to merge. The game ends "
            + "when a line is due while a block stands in the top row."),
        ("What do the items do?",
            "<b>Timer</b> holds the line timer for 20 seconds. <b>Cut</b> removes every link on the board. "
            + "<b>Bomb</b> clears three rows around the block you pick. They unlock one by one over your first games."),
        ("What are stars for?",
            "Six stars fill the gauge and give you a star booster. Press it, then pick a block: arrows clear its "
            + "whole row and column."),
        ("How do I get coins?",
            "Merge blocks that carry a coin, collect the daily gift, spin the wheel and clear the daily challenge. "
            + "Coins buy items, continues and the higher start levels."),
        ("Is my progress saved?",
            "Yes, on this device, whenever you leave the window or close it. An unfinished game is waiting for you "
            + "when you come back; a daily challenge starts again."),
        ("Do purchases cost money?",
            "No. Purchases and ads in this version are tests: nothing is charged, and you keep what you get."),
    ];
}
