/*
 * These tests check how SimpleSceneManager changes scenes: the order of the steps, their timing,
 * requests that are refused, and input during a change. Stage registers scenes A and B, both
 * reporting to one callback, so their steps land in a single sequence. ChangeTo returns at once,
 * while the player's OpenScene is used to have the scene in place before going on.
 */
namespace Lumivale.Tests;

public class SceneStackTests
{
    [Fact]
    public void One_scene_has_left_before_the_next_enters_and_no_change_cuts_in() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        Stage(player, heard.Add);
        player.OpenScene("A");
        // A is already open and "Nothing" is not registered; both requests are only logged.
        SimpleSceneManager.ChangeTo("A");
        SimpleSceneManager.ChangeTo("Nothing");

        SimpleSceneManager.ChangeTo("B", 5);
        player.WaitUntil(() =>
        {
            // Checked before asking for A again, because once B has entered, that request would be
            // valid and start a new change.
            if (heard.Contains("B did enter"))
                return true;
            SimpleSceneManager.ChangeTo("A");
            return false;
        });

        // No parameter was given for A, so its text ends in a space.
        Assert.Equal(
            ["A will enter ", "A did enter", "A will leave", "A did leave", "B will enter 5", "B did enter"], heard);
        Assert.Equal((false, true), (player.Sees("/GameScene/A"), player.Sees("/GameScene/B")));
        string[] errors =
            ["Scene is already opened: A", "Cannot find scene: Nothing", "AnotherScene is opening or closing"];
        Assert.All(errors, error => Assert.True(player.HasLogged(error)));
    });

    [Fact]
    public void A_change_takes_half_a_second_to_leave_and_half_a_second_to_enter() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        Stage(player, heard.Add);
        player.OpenScene("A");
        // Drops the steps of opening A, so the timeline holds only those of the change.
        heard.Clear();

        SimpleSceneManager.ChangeTo("B");
        (double seconds, string[] steps)[] timeline =
        [
            (0.45, ["A will leave"]),
            (0.55, ["A will leave", "A did leave", "B will enter "]),
            (0.95, ["A will leave", "A did leave", "B will enter "]),
            (1.1, ["A will leave", "A did leave", "B will enter ", "B did enter"]),
        ];
        double waited = 0;
        foreach (var (seconds, steps) in timeline)
        {
            // Waits only for the difference from the row before: 0.45, then 0.1, 0.4 and 0.15
            // seconds.
            player.Wait(seconds - waited);
            waited = seconds;
            // The time is compared along with the steps so that a failure names its row.
            Assert.Equal((seconds, string.Join(", ", steps)), (seconds, string.Join(", ", heard)));
        }
    });

    [Fact]
    public void Failing_scenes_do_not_jam_the_stack() => Scenario.Engine(player =>
    {
        // Each step of both scenes throws, and three changes in a row must still go through.
        Stage(player, step => throw new InvalidOperationException("broken " + step));

        player.OpenScene("A");
        player.OpenScene("B");
        player.OpenScene("A");

        player.ExpectException("broken");
    });

    /// <summary>
    /// A scene takes no press and no Escape from the moment a change takes it away: what it would start was chosen on a
    /// screen that is going. Shown again, it takes them as before.
    /// </summary>
    [Fact]
    public void A_scene_on_its_way_out_takes_no_press_and_no_Escape() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        Stage(player, _ => { });
        Templates.Register("C", () => new Canvas
        {
            new Listener(heard.Add),
            new Button(() => heard.Add("click")).Named("Press").Sized(200, 200),
        });
        player.OpenScene("C");
        // Measured while C is at rest, so later taps hit the same spot even when C is going.
        Vector2 button = player.Where("Press");
        TapAndEscape();
        Assert.Equal(["click", "Escape"], heard);

        heard.Clear();
        SimpleSceneManager.ChangeTo("A");
        // Tried at the very start of leaving and again at 0.4 seconds, shortly before the half
        // second is over.
        TapAndEscape();
        player.Wait(0.4);
        TapAndEscape();
        player.WaitForScene("A");
        Assert.Empty(heard);

        // Opening C again shows that the block on input was lifted and not left behind.
        player.OpenScene("C");
        TapAndEscape();
        Assert.Equal(["click", "Escape"], heard);

        void TapAndEscape()
        {
            player.Tap(button);
            player.PressEscape();
        }
    });

    static void Stage(Player player, Action<string> hear)
    {
        player.EnterEmptyStage();
        Templates.Register("A", () => new Canvas { new Probe(hear) });
        Templates.Register("B", () => new Canvas { new Probe(hear) });
    }

    /// <summary>
    /// Reports Escape through EscapePressed, which the test expects to stay false while the scene
    /// is leaving.
    /// </summary>
    sealed class Listener(Action<string> hear) : SceneBase
    {
        protected override void Update()
        {
            if (EscapePressed)
                hear("Escape");
        }
    }

    /// <summary>
    /// Puts the scene's name before each step, so that one shared list tells A from B.
    /// </summary>
    sealed class Probe(Action<string> hear) : SceneBase
    {
        public override void OnWillEnter(object? param) => hear($"{Name} will enter {param}");

        public override void OnDidEnter() => hear($"{Name} did enter");

        public override void OnWillLeave() => hear($"{Name} will leave");

        public override void OnDidLeave() => hear($"{Name} did leave");
    }
}
