using System.Linq;
using Lumivale.StandIns;

namespace Lumivale.Tests;

/// <summary>
/// Presses every button that a screen shows, as a player would, while it comes into view and once it has rested. A
/// button is known to spend by its click reaching a spend door (<see cref="Press.Asked"/>), so a new one needs no word
/// here; and what each press takes is watched too (<see cref="Stock"/>), so a button whose door stops asking is caught
/// by what it takes. Each trial clears what the last one left, sets the scene (<paramref name="prepare"/>) and brings
/// the screen (<paramref name="show"/>) afresh. What the player sees is watched from outside: where a button is, at what
/// scale, turn and opacity, and whether a press on its middle reaches it.
/// </summary>
sealed class SpendSweep(Player player, Action<Player> prepare, Action<Player> show)
{
    /// <summary>Between two presses while a button comes into view.</summary>
    const double PressGap = 0.1;

    /// <summary>Past the half second, as a player's finger is not a clock.</summary>
    const double Slack = 0.1;

    /// <summary>
    /// Long enough for a screen to have shown all that it shows, what comes late included; half as long again after
    /// the last change in what can be pressed.
    /// </summary>
    const double SettleSeconds = 6;

    /// <summary>The longest a button may take to come to rest; one that takes longer can never be pressed.</summary>
    const double Patience = 10;

    /// <summary>How long after its click a spend may be asked for.</summary>
    const double SpendDelay = 0.5;

    /// <summary>
    /// For how long nothing may have been open for the last trial's leftovers to count as cleared: a game that ends
    /// shows its result once its effects are over.
    /// </summary>
    const double QuietSeconds = 3;

    /// <summary>How long a popup has rested before it is closed.</summary>
    const double PopupRestSeconds = 2;

    readonly List<Judgement> asked = [];

    readonly Stock.Seen seen = new();

    /// <summary>The last press made at rest, until what it led to has had time to happen.</summary>
    Watched? watched;

    public List<string> Findings { get; } = [];

    /// <summary>Each spending button, with what it spends.</summary>
    public List<string> Spenders { get; } = [];

    public List<string> Others { get; } = [];

    /// <summary>The spending buttons that could be pressed, and were refused, before they had rested.</summary>
    public List<string> RefusedEarly { get; } = [];

    /// <summary>The spending buttons that stood at rest before their screen came, and did not change as it came.</summary>
    public List<string> AtRestBefore { get; } = [];

    public void Run()
    {
        Action? frame = player.RunFrame;
        player.RunFrame = () =>
        {
            (frame ?? player.Host.Step)();
            seen.Look();
        };
        Press.Asked += Note;
        try
        {
            player.WaitForStage();
            Open();
            Settle();
            foreach (Target target in Reachable())
            {
                try
                {
                    Try(target);
                }
                catch (Exception e)
                {
                    throw new InvalidOperationException($"While trying {target.Label}: {e.Message}", e);
                }
            }

            Clear();
            SeeWhatWasTaken();
        }
        finally
        {
            Press.Asked -= Note;
            player.RunFrame = frame;
        }
    }

    void Note(Judgement ask)
    {
        asked.Add(ask);
        watched?.Asked.Add(ask);
    }

    // First at rest, to learn whether it spends; if it does, then again while it comes into view.
    void Try(Target target)
    {
        Watch watch = Open(target);
        Follow(target, watch, until: () => watch.SecondsAtRest >= Press.DeliberateSeconds + Slack);
        if (watch.Button == null)
        {
            Findings.Add($"{target.Label} was not shown again by its way in: the scene is " +
                $"{SimpleSceneManager.CurrentScene}, over it {SystemScreen.Top?.Name ?? "no system screen"}");
            return;
        }

        double restAfter = watch.LastChange - watch.Since;
        Stock atRest = seen.Now();
        List<Judgement> spent = PressAndSee(watch.Button, target.Label, atRest);
        if (spent.Count == 0)
        {
            Others.Add(target.Label);
            return;
        }

        Spenders.Add($"{target.Label}: {string.Join(", ", spent.Select(ask => ask.Spend).Distinct())}");
        if (spent.Exists(ask => !ask.IsAllowed))
        {
            Findings.Add(watch.SecondsAtRest < Press.DeliberateSeconds
                ? $"{target.Label} spends, but never comes to rest: {Patience} s after its screen opened it still moved"
                : $"{target.Label} refused a press {Math.Min(watch.SecondsAtRest, Patience):0.00} s after it came to rest");
            return;
        }

        // A button that stood at rest before its screen came, as one lifted over a lesson, has nothing to come into.
        if (restAfter < 0)
        {
            AtRestBefore.Add(target.Label);
            return;
        }

        Watch first = watch;
        watch = Open(target);
        int presses = 0;
        double lastPress = double.MinValue;
        Follow(target, watch, until: () =>
        {
            double seconds = Time.Real - watch.Since, atRest = watch.SecondsAtRest;
            if (watch is { Button: { } button, Look.IsReachable: true } && atRest < Press.DeliberateSeconds - Slack
                && Time.Real - lastPress >= PressGap)
            {
                if (Pressed(button).Exists(ask => ask.IsAllowed))
                {
                    Findings.Add($"{target.Label} spent on a press {seconds:0.00} s after its screen began to come, " +
                        $"{atRest:0.00} s after it came to rest");
                    return true;
                }

                (presses, lastPress) = (presses + 1, Time.Real);
            }

            return seconds > restAfter && atRest >= Press.DeliberateSeconds - Slack;
        });
        if (presses > 0)
            RefusedEarly.Add(target.Label);

        // A press that was refused may have changed nothing for the player, so the next one, after the half second,
        // must be served.
        Follow(target, watch, until: () => Time.Real - lastPress >= Press.DeliberateSeconds + Slack
            && watch.SecondsAtRest >= Press.DeliberateSeconds + Slack);

        // The refused presses took nothing: the screen came to rest having taken only what it took when none was made.
        Stock servedFrom = seen.Now();
        string tookMore = Stock.Describe(Stock.TakenBeyond(watch.Shown, servedFrom, than: (first.Shown, atRest)));
        if (presses > 0 && tookMore.Length > 0)
            Findings.Add($"{target.Label} took {tookMore} on {presses} presses refused as it came");

        List<Judgement>? served =
            watch.Button == null ? null : PressAndSee(watch.Button, target.Label, servedFrom);
        if (served is not { Count: > 0 } || served.Exists(ask => !ask.IsAllowed))
        {
            Findings.Add($"{target.Label} refused the first press once it had rested, after {presses} too soon: " +
                $"{Time.Real - watch.Since:0.00} s after its screen began to come, {watch.SecondsAtRest:0.00} s at " +
                $"rest, asked {Describe(served)}; {State(watch)}");
        }
    }

    /// <summary>Waits until the buttons in reach have been the same a while, as what comes late has come.</summary>
    void Settle()
    {
        double began = Time.Real, since = Time.Real;
        string shown = "";
        while (Time.Real - began < SettleSeconds || Time.Real - since < SettleSeconds / 2 || shown.Length == 0)
        {
            if (Time.Real - began > 4 * SettleSeconds)
            {
                throw new TimeoutException($"The buttons in reach still change, or there are none: \"{shown}\"; " +
                    $"a press in the middle reaches {Input.HitTest(Vector2.Zero)?.Path}");
            }

            string now = string.Join(", ", Reachable());
            if (now != shown)
                (shown, since) = (now, Time.Real);
            player.Step();
        }
    }

    /// <summary>Clears what the last trial left, sets the scene and brings the screen.</summary>
    /// <returns>What is seen of the target from then on.</returns>
    Watch Open(Target? target = null)
    {
        Clear();
        SeeWhatWasTaken();
        prepare(player);
        Look? before = Before(target);
        show(player);
        asked.Clear();
        return new Watch(Time.Real, before) { Shown = seen.Now() };
    }

    /// <summary>
    /// Once what the last press led to has happened, and the screens that it opened have been closed unanswered, fails
    /// it if it took anything that no door judged for it, of that kind and amount: a button that no longer asks is
    /// caught by what it takes, and so is one that asks one door and takes through another way.
    /// </summary>
    void SeeWhatWasTaken()
    {
        if (watched is not { } press)
            return;
        watched = null;
        string taken = Stock.Describe(Stock.Unjudged(Stock.Taken(press.Before, seen.Now()), press.Asked));
        if (taken.Length > 0)
        {
            Findings.Add($"{press.Label} took {taken} on a press that no door allowed it: asked " +
                (press.Asked.Count == 0 ? "nothing" : Describe(press.Asked)));
        }
    }

    /// <summary>Closes the system screens and popups until none has come for a while, as a game's end comes late.</summary>
    void Clear()
    {
        double began = Time.Real, quietSince = Time.Real;
        PopupBase? resting = null;
        double restingSince = 0;
        while (Time.Real - quietSince < QuietSeconds)
        {
            if (Time.Real - began > 60)
                throw new TimeoutException("What the last trial opened did not close.");

            // A popup is closed only once what it was doing is over, as a player could close it only then.
            PopupBase? top = Scene.FindAll<PopupBase>().Where(popup => SimplePopupManager.IsOpened(popup.Name))
                .MaxBy(popup => popup.Canvas.SortingOrder);
            PopupBase? atRest = top is { IsStable: true, IsHeld: false } ? top : null;
            if (atRest != resting)
                (resting, restingSince) = (atRest, Time.Real);
            if (SystemScreen.Top != null)
                player.Host.Input.PressKey(Key.Escape);
            else if (resting != null && Time.Real - restingSince >= PopupRestSeconds)
                SimplePopupManager.PopPopup(null, resting.Name);
            if (SystemScreen.Top != null || top != null || !SimplePopupManager.IsEmpty() || !SimpleSceneManager.isStable
                || SimpleSceneManager.CurrentScene.Length == 0)
            {
                quietSince = Time.Real;
            }

            player.Step();
        }
    }

    /// <summary>How the target shows as its screen is about to come, if it has been at rest, in reach, a while.</summary>
    Look? Before(Target? target)
    {
        Look? before = target?.Find() is { } button ? Look.Of(button) : null;
        for (double waited = 0; waited < Press.DeliberateSeconds + Slack && before is { IsReachable: true };
             waited += Player.FrameSeconds)
        {
            player.Step();
            if (target!.Find() is not { } shown || Look.Of(shown) != before)
                return null;
        }

        return before is { IsReachable: true } ? before : null;
    }

    /// <summary>Steps, following the button, until the condition holds or patience runs out.</summary>
    void Follow(Target target, Watch watch, Func<bool> until)
    {
        double began = Time.Real;
        while (Time.Real - began < Patience)
        {
            watch.See(watch.Button is { IsDestroyed: false } known ? known : target.Find());
            if (until())
                return;
            player.Step();
        }
    }

    /// <param name="before">What there was to take just before the press.</param>
    List<Judgement> PressAndSee(Button button, string label, Stock before)
    {
        watched = new Watched(label, before);
        List<Judgement> spent = Pressed(button);
        for (double waited = 0; waited < SpendDelay && spent.Count == 0; waited += Player.FrameSeconds)
        {
            player.Step();
            spent.AddRange(asked);
            asked.Clear();
        }

        return spent;
    }

    List<Judgement> Pressed(Button button)
    {
        asked.Clear();
        player.Tap(button.Bounds.Center);
        List<Judgement> spent = [.. asked];
        asked.Clear();
        return spent;
    }

    static List<Target> Reachable()
    {
        var targets = new List<Target>();
        foreach (IGrouping<string, Button> same in Scene.FindAll<Button>().GroupBy(button => button.Path))
        {
            int index = 0;
            foreach (Button button in same)
            {
                if (Look.Of(button).IsReachable)
                    targets.Add(new Target(same.Key, index, Describe(button)));
                index++;
            }
        }

        return targets;
    }

    static string State(Watch watch) => watch.Button switch
    {
        null => "it is gone",
        { ActiveInHierarchy: false } => "it is hidden",
        { Interactable: false } => "it is not interactable",
        _ when watch.Look.Alpha <= 0 => "it is transparent",
        _ => $"a press on it reaches {watch.Look.Hit ?? "nothing"}; it last changed from {watch.Change}",
    };

    static string Describe(List<Judgement>? asked) => asked == null
        ? "nothing: the button was gone"
        : string.Join(", ", asked.Select(ask => $"{ask.Spend} ({(ask.IsAllowed ? "allowed" : "refused")})"));

    static string Describe(Button button) => button is SlabButton { Text.Length: > 0 } slab && slab.Text != slab.Name
        ? $"{button.Path} \"{slab.Text}\""
        : button.Path;

    /// <summary>A button by its path and its place among those of the same path.</summary>
    sealed record Target(string Path, int Index, string Label)
    {
        public Button? Find() => Scene.FindAll<Button>().Where(button => button.Path == Path).ElementAtOrDefault(Index);
    }

    /// <summary>Where the button is and how it shows, as a player would see it change.</summary>
    /// <param name="IsInReach">Whether a press on it would reach it, but for an unseen cover.</param>
    /// <param name="Hit">What a press on it would reach, but for an unseen cover.</param>
    /// <param name="IsShielded">Whether an unseen cover takes presses from it for now, as while a score counts up.</param>
    readonly record struct Look(
        Vector2 Center, Vector2 Scale, float Turn, float Alpha, bool IsInReach, string? Hit, bool IsShielded)
    {
        public bool IsReachable => IsInReach && !IsShielded;

        /// <summary>What the player sees of it: an unseen cover that comes or goes is no change.</summary>
        public Look AsSeen() => this with { IsShielded = false };

        public static Look Of(Button button)
        {
            float alpha = 1;
            for (Node? node = button; node != null; node = node.Parent)
                alpha *= node.Alpha;
            Vector2 center = button.Bounds.Center;
            Vector2 screen = Camera.Main.WorldToScreen(center);
            Node? hit = Input.HitTest(center);
            bool isShielded = hit is { PointerRole: PointerRole.Shield };
            if (isShielded)
                hit = HitBeneathShields(center);
            bool isInReach = button is { ActiveInHierarchy: true, Interactable: true } && alpha > 0
                && screen is { X: >= 0, Y: >= 0 } && screen.X <= Screen.Width && screen.Y <= Screen.Height
                && hit != null && hit.IsWithin(button);
            return new Look(
                center, button.WorldScale, button.WorldRotation, alpha, isInReach, hit?.Path, isShielded && isInReach);
        }

        // What a press would reach if the unseen covers were not there: what the player sees beneath them.
        static Node? HitBeneathShields(Vector2 world)
        {
            List<Node> shields = [.. Scene.FindAll<Node>().Where(node => node.PointerRole == PointerRole.Shield)];
            shields.ForEach(shield => shield.PointerRole = PointerRole.None);
            try
            {
                return Input.HitTest(world);
            }
            finally
            {
                shields.ForEach(shield => shield.PointerRole = PointerRole.Shield);
            }
        }
    }

    /// <summary>A press at rest, with what there was to take before it and every judgement asked since.</summary>
    sealed record Watched(string Label, Stock Before)
    {
        public List<Judgement> Asked { get; } = [];
    }

    /// <summary>What has been seen of a button since its screen began to come, and how it was just before.</summary>
    sealed class Watch(double since, Look? before)
    {
        bool hasSeen;

        public double Since { get; } = since;

        /// <summary>What there was to take once the screen had been brought.</summary>
        public required Stock Shown { get; init; }

        public Button? Button { get; private set; }

        public Look Look { get; private set; }

        /// <summary>Before <see cref="Since"/> for a button that the screen found at rest and left as it was.</summary>
        public double LastChange { get; private set; } = since;

        /// <summary>What changed last.</summary>
        public string Change { get; private set; } = "";

        public double SecondsAtRest => Button == null || !Look.IsReachable ? 0 : Time.Real - LastChange;

        public void See(Button? button)
        {
            Look look = button == null ? default : Look.Of(button);
            if (!hasSeen && button != null && before is { IsReachable: true } earlier && earlier == look)
                LastChange = double.MinValue;
            else if (button != Button || look.AsSeen() != Look.AsSeen())
                (LastChange, Change) = (Time.Real, button != Button ? "shown" : $"{Look} to {look}");
            (Button, Look, hasSeen) = (button, look, true);
        }
    }
}
