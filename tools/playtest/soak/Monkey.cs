/*
 * Disturbs a soak with random input, interruptions and failing services. SpoilTheStart is for the
 * start of a launch, and each call of Act then plays one prank drawn by weight. Buttons to hit
 * come from the visitor, other points from Anywhere. Pranks are noted in the trail, where
 * ExpectedErrors looks up whether a logged error had a cause. The choices here draw on one Random,
 * so adding, dropping or moving a draw changes everything a given seed does afterwards.
 */
using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Playtest;

/// <summary>Does what no sensible player or well-behaved device would, at the worst moments.</summary>
sealed class Monkey(Player player, Random random, Trail trail, Visitor visitor)
{
    /// <summary>
    /// These three names are also the causes in ExpectedErrors. A failure noted under any other
    /// name excuses no error there.
    /// </summary>
    public const string NetworkFailure = "network failure";
    public const string AdFailure = "ad failure";
    public const string StoreDown = "store down";

    static readonly (int Width, int Height)[] WindowSizes =
        [(540, 960), (360, 640), (320, 480), (400, 900), (1024, 600), (700, 700), (97, 131)];

    /// <summary>Some services can fail only as the application starts.</summary>
    public void SpoilTheStart()
    {
        if (random.Next(8) == 0)
        {
            trail.Prank(StoreDown);
            // Half of all starts draw a network as well, but 7 of the 12 states in ChangeNetwork
            // are sound, so only about one start in five has a faulty one.
            BillingScript.InitializationFailure = OneOf(Enum.GetValues<InitializationFailureReason>());
        }

        if (random.Next(2) == 0)
            ChangeNetwork();
    }

    public void Act()
    {
        // The arms are tried in order, so each range starts where the last one ended: "< 8" means
        // 4 to 7. Out of 25 the weights are 4, 4, 1, 2, 3 and 6, then 1 for each of the last five.
        // A new arm must raise the 25 or take its share from another.
        Action prank = random.Next(25) switch
        {
            < 4 => ClickAnywhere,
            < 8 => DoubleClick,
            < 9 => ClickTwoThings,
            < 11 => Hammer,
            < 14 => DragWildly,
            < 20 => Interrupt,
            20 => ChangeNetwork,
            21 => SpoilAds,
            22 => SpoilStore,
            23 => ChangeDate,
            _ => BringLuck,
        };
        prank();
    }

    void ClickAnywhere()
    {
        trail.Prank("stray click");
        player.Click(Anywhere());
    }

    void DoubleClick()
    {
        Node? button = visitor.ChooseButton();
        trail.Prank("double click", button?.Path);
        // Fixed before the first click, so that the second lands on the same spot even if the
        // screen has changed by then. Without a button on offer, both hit one random point.
        Vector2 point = button?.Bounds.Center ?? Anywhere();
        player.Click(point);
        player.Step(random.Next(16));
        player.Click(point);
    }

    /// <summary>The second comes before the screen has had time to answer the first.</summary>
    void ClickTwoThings()
    {
        // Needs two buttons, though they may be the same one. If either is missing, nothing is
        // done and nothing noted.
        if ((visitor.ChooseButton(), visitor.ChooseButton()) is not ({ } first, { } second))
            return;

        trail.Prank("two clicks", $"{first.Path} and {second.Path}");
        // Read before the first press, which may move or remove the second button.
        Vector2 next = second.Bounds.Center;
        player.Press(first.Bounds.Center);
        if (random.Next(3) == 0)
            player.Host.Input.PressKey(Key.Escape);
        player.Release();
        player.Click(next);
    }

    /// <summary>Finds the moments between two screens in which a button is still, or already, within reach.</summary>
    void Hammer()
    {
        trail.Prank("hammering");
        for (int blows = random.Next(4, 20); blows > 0; blows--)
        {
            // One blow in four is an interruption; the others click a button or, where there is
            // none, let up to 11 frames pass.
            if (random.Next(4) == 0)
                Interrupt();
            else if (!visitor.ClickAButton())
                player.Step(random.Next(12));
        }
    }

    void DragWildly()
    {
        trail.Prank("wild drag");
        // A drag starts on a block only where one can be reached: on the play screen, with blocks
        // on the board and no popup above. Otherwise it starts anywhere.
        bool hasBlocks = Watch.IsOnPlayScreen && player.Game.blocks.Count > 0 && SimplePopupManager.IsEmpty();
        Vector2 pointer = hasBlocks ? OneOf(player.Game.blocks).Node.Position.XY() : Anywhere();
        player.Press(pointer);
        for (int leg = random.Next(1, 4); leg > 0; leg--)
        {
            Vector2 goal = Anywhere();
            // Going 1/frames of what is left makes equal steps that end on the goal: with 4
            // frames, 1/4 of the way, then 1/3 of the remaining 3/4, then 1/2, then all of it.
            for (int frames = random.Next(1, 20); frames > 0; frames--)
                player.MoveTo(pointer = Vector2.Lerp(pointer, goal, 1f / frames));
            // The pointer is still down here, so the escape, loss of focus or resize strikes in
            // the middle of the drag.
            if (random.Next(4) == 0)
                Interrupt();
        }

        player.Release();
    }

    void Interrupt()
    {
        // Of 8 draws, 5 are an escape, 2 a loss of focus and 1 a resize.
        switch (random.Next(8))
        {
            case < 5:
                trail.Prank("escape");
                player.PressEscape();
                break;
            case < 7:
                trail.Prank("focus");
                player.LoseFocus();
                // Now and then the date changes while the application is out of focus, so that it
                // comes back to another time.
                if (random.Next(6) == 0)
                    ChangeDate();
                player.Focus();
                break;
            default:
                (int width, int height) = OneOf(WindowSizes);
                trail.Prank("resize", (width, height));
                player.Resize(width, height);
                break;
        }
    }

    void ChangeDate()
    {
        // One draw in eight goes back by up to 71 hours, one goes on by a day, and one stops at
        // most 9 seconds before midnight, so that the day turns during play. The other five go on
        // by up to 89 minutes.
        DateTime date = random.Next(8) switch
        {
            0 => Clock.Now.AddHours(-random.Next(72)),
            1 => Clock.Now.AddDays(1),
            2 => Clock.Today.AddDays(1).AddSeconds(-random.Next(10)),
            _ => Clock.Now.AddMinutes(random.Next(90)),
        };
        trail.Prank("date", $"{date:s}");
        player.Clock.SetLocalTime(date);
    }

    void ChangeNetwork()
    {
        string state = OneOf(["offline", "refused", "stalled", "failing", "garbled", .. Enumerable.Repeat("sound", 7)]);
        trail.Prank(state == "sound" ? "network back" : NetworkFailure, state);
        player.IsOnline = state != "offline";
        // Clears the fault of the last change first, so that faults do not pile up. For "sound"
        // and "offline" this is all that happens to Http.
        player.Http.Restore();
        if (state == "refused")
            player.Http.Refuse("");
        else if (state == "stalled")
            player.Http.Stall("");
        else if (state == "failing")
            player.Http.Answer("", "", status: 503);
        else if (state == "garbled")
            player.Http.Answer("", "<html>Sign in to use this network</html>");
    }

    void SpoilAds()
    {
        AdFault fault = OneOf(Enum.GetValues<AdFault>());
        AdScript.LoadError = random.Next(5) == 0 ? "No fill" : null;
        trail.Prank(AdFailure, $"{fault} {AdScript.LoadError}");
        // Emptied first, so that only the newest fault is waiting.
        AdScript.Faults.Clear();
        AdScript.Faults.Enqueue(fault);
        if (random.Next(5) == 0)
            AdScript.ExpireLoadedAds();
    }

    void SpoilStore()
    {
        BillingScript.RestoreFails = random.Next(2) == 0;
        BillingScript.Answers.Clear();
        if (random.Next(2) == 0)
            BillingScript.Answers.Enqueue(OneOf(Enum.GetValues<PurchaseFailureReason>()));
        // Noted last, because the note names the answer that was just queued.
        trail.Prank("store failure", BillingScript.Answers.FirstOrDefault());
    }

    /// <summary>Boosters and challenges take long games to earn, and most games here are short.</summary>
    void BringLuck()
    {
        if (!Watch.IsOnPlayScreen || Timer.paused)
            return;

        trail.Prank("luck");
        player.Game.starBooster.GainBooster();
        if (random.Next(6) == 0)
            Stackora.didAchieveLv10 = Stackora.didAchieveLv15 = true;
    }

    /// <summary>
    /// Scaled by the size of the screen at the time of the call, so that points stay within the
    /// window after a resize.
    /// </summary>
    Vector2 Anywhere() => Camera.Main.ScreenToWorld(
        new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height));

    /// <summary>
    /// The list must not be empty, or the index fails; DragWildly checks the count of blocks for
    /// this reason.
    /// </summary>
    T OneOf<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
