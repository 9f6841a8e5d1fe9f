namespace Lumivale.Engine;

/// <summary>
/// The engine's judgement of one press: whether the player meant what it pressed. A screen may open under the first tap
/// of a double tap, which was aimed at what opened it, and what covered the place (a card, a popup, a system screen)
/// may go under the first, so the second lands on what nobody saw there. A press is deliberate once nothing that took
/// the pointer at its place has gone from above it, and what it pressed has been fully visible (shown, at the place,
/// turn, opacity and scale at which it rests, its window at rest), each for <see cref="DeliberateSeconds"/>. Its place
/// on screen is what counts, however it changes: what is carried, as a row by the list that scrolls it or a button
/// docked to a parent that grows, is moving too, and a tap that catches a gliding list was not aimed at the row that
/// happened to be under it. What the camera alone moves, as in a shake, is not counted: all of the screen moves
/// together, and what is under the finger stays what it was. Every press is judged as it goes down, whatever it lands
/// on; what spends coins, items, boosters, videos or money asks the judgement of the press that led to it
/// (<see cref="Allows"/>), so a spend that nothing meant cannot happen, however it is reached.
/// </summary>
public sealed class Press
{
    /// <summary>The span of a slow double click: how long a place must be uncovered and a target shown.</summary>
    public const float DeliberateSeconds = 0.5f;

    Press(bool isDeliberate, string? script)
    {
        IsDeliberate = isDeliberate;
        Script = script;
    }

    public bool IsDeliberate { get; }

    /// <summary>For a spend that no press leads to, why it may happen all the same; it goes into the log.</summary>
    public string? Script { get; }

    /// <summary>
    /// The press whose going down, release or click is being handled now; null at any other time, and for code that
    /// clicks a button itself. A handler that spends later, after a popup or an animation, keeps it until then.
    /// </summary>
    public static Press? Current { get; internal set; }

    /// <summary>
    /// Raised, with what would have been spent, as a spend is refused because the press that led to it was not meant.
    /// Nothing happens for the player to see, so one who meant it presses again.
    /// </summary>
    public static event Action<string>? Refused;

    /// <summary>
    /// Raised as every spend is judged, with what would be spent and whether it may be: what watches the game for
    /// spends learns here which presses reached one, however the spend was reached, and what each may take.
    /// </summary>
    public static event Action<Judgement>? Asked;

    /// <summary>
    /// Stands in for a press where code spends on its own authority: a QA tool, a cheat, a script. Name the reason; it
    /// is the only way to spend without a player's press.
    /// </summary>
    public static Press Scripted(string why) => new(isDeliberate: true, why);

    /// <summary>
    /// Whether what <paramref name="press"/> led to may spend. An undeliberate press is refused quietly: the player
    /// did not mean it. A spend reached with no press at all is a fault in the code that reached it: it is refused and
    /// logged as an exception, which fails a test, but does not stop the frame.
    /// </summary>
    /// <param name="spend">What would be spent, for the log.</param>
    public static bool Allows(Press? press, string spend) => Allows(press, spend, kind: null, amount: 0);

    /// <summary>As the other form, for a spend that takes from a count that the game keeps.</summary>
    /// <param name="kind">What it takes from, as the door that takes it names it: an item's id, a video, a purchase.</param>
    /// <param name="amount">How much of that kind it may take.</param>
    public static bool Allows(Press? press, string spend, string? kind, long amount)
    {
        if (press == null)
        {
            Log.Exception(new InvalidOperationException(
                $"{spend} was reached without a press: pass on the press that led to it, or a scripted one."));
            Log.Raise(Asked, new Judgement(spend, kind, amount, IsAllowed: false));
            return false;
        }

        if (!press.IsDeliberate)
        {
            Log.Info($"{spend} refused: the press that led to it came too soon to have been meant.");
            Log.Raise(Refused, spend);
        }
        else if (press.Script != null)
            Log.Info($"{spend} on no player's press: {press.Script}.");
        Log.Raise(Asked, new Judgement(spend, kind, amount, press.IsDeliberate));
        return press.IsDeliberate;
    }

    /// <summary>Whether a press that went down now on the node's middle would be deliberate.</summary>
    public static bool WouldBeDeliberate(Node node) =>
        node.ActiveInHierarchy && SecondsMeant(node, node.Bounds.Center) >= DeliberateSeconds;

    internal static Press Judge(Node? target, Vector2 world) =>
        new(target != null && SecondsMeant(target, world) >= DeliberateSeconds, script: null);

    /// <summary>Real seconds, up to <see cref="DeliberateSeconds"/>, for which a press here would have been meant.</summary>
    static float SecondsMeant(Node node, Vector2 world) =>
        MathF.Min(Input.SecondsUncovered(node, world), SecondsFullyShown(node));

    static float SecondsFullyShown(Node node)
    {
        for (Node? above = node; above != null; above = above.Parent)
        {
            if (above.Alpha <= 0 || above.LocalScale.X == 0 || above.LocalScale.Y == 0)
                return 0;
        }

        double steadySince = Math.Max(node.ShownSinceReal, Input.PlaceChangedReal(node));

        float window = node.GetInParent<IRestingWindow>()?.SecondsAtRest ?? DeliberateSeconds;
        return MathF.Min((float)Math.Min(Time.Real - steadySince, DeliberateSeconds), window);
    }
}

/// <summary>One spend as it was judged: what it would be, what it may take and how much, and whether it may.</summary>
/// <param name="Kind">Null for a spend that takes from no count of its own, as one that fires what was armed.</param>
public readonly record struct Judgement(string Spend, string? Kind, long Amount, bool IsAllowed);
