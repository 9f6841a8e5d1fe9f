/*
 * Tests the screens that lie above the game: who hears input, how the game is paused, how scripted
 * answers are used and how toasts queue. Question, at the end, is the smallest screen that can
 * give a result, and most tests collect its results in a list called heard, whose order is then
 * compared as a whole.
 */
using Lumivale.StandIns;

namespace Lumivale.Tests;

public class SystemScreenTests
{
    [Fact]
    public void Only_the_top_screen_hears_the_pointer_and_Escape_whatever_the_game_does() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        Canvas game = Scene.Add(new Canvas(layer: SortingLayers.Editor));
        game.Add(new Button(() => heard.Add("game")).Stretched());
        game.EveryFrame(() => heard.AddRange(Input.EscapeReaches(game) ? ["game"] : [])).KeepAcrossScenes();
        new Question("lower").Show(heard.Add);
        new Question("upper").Show(heard.Add);
        // A stopped clock and a new scene are things the game may do at any time; the screens
        // above must outlast both and still answer.
        Time.Scale = 0;
        Scene.Register("Next", () => []);
        Scene.Load("Next");

        player.Click(new Vector2(0, 4.5f));
        player.PressEscape();
        Assert.Equal(["upper escaped"], heard);

        player.Click("Accept");
        player.PressEscape();
        // With the upper screen gone, the lower one takes the click; once that has closed too,
        // Escape reaches the game.
        Assert.Equal(["upper escaped", "lower accepted", "game"], heard);
    });

    [Fact]
    public void Escape_in_the_frame_that_opens_a_screen_does_not_close_it() => Scenario.Engine(player =>
    {
        // Posted to the main loop, so the screen opens in the same frame that handles the Escape
        // below.
        MainLoop.Post(() => new Question("screen").Show());

        player.PressEscape();

        Assert.NotNull(SystemScreen.Top);
    });

    [Fact]
    public void A_covering_screen_sends_one_pause_and_resumes_after_its_one_result() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        Application.PauseChanged += isPaused => heard.Add(isPaused ? "pause" : "resume");
        var screen = new Question("screen", coversGame: true);
        screen.Show(heard.Add);

        // The game is already paused by the covering screen, so losing and regaining focus must
        // add neither a pause nor a resume.
        player.LoseFocus();
        player.Focus();
        player.Click("Accept");
        // The screen has given its result, so a second one is ignored and "again" is never heard.
        screen.Finish("again");
        player.Step();

        Assert.Equal(["pause", "screen accepted", "resume"], heard);
    });

    [Fact]
    public void A_scripted_answer_comes_in_a_later_frame_and_serves_one_screen() => Scenario.Engine(player =>
    {
        List<string> heard = [];
        // Holds a single answer: the first screen uses it up, and the second stays open, waiting
        // for the player.
        var script = new Queue<string>(["scripted"]);
        new Question("first", coversGame: true).Show(heard.Add, script);
        Assert.Empty(heard);
        player.WaitUntil(() => !Application.IsPaused);

        new Question("second").Show(heard.Add, script);
        player.Wait(1);

        Assert.Equal(["scripted"], heard);
        Assert.Equal("second", SystemScreen.Top?.Name);
    });

    [Fact]
    public void Toasts_take_turns() => Scenario.Engine(player =>
    {
        Toast.Show("Title", "first");
        Toast.Show("Title", "second");
        Assert.Equal((true, false), (player.Sees("first"), player.Sees("second")));

        player.WaitUntil(() => player.Sees("second"));
        Assert.False(player.Sees("first"));
        player.WaitUntil(() => !player.Sees("Toast"));
    });

    [Fact]
    public void A_held_toast_stays_in_view_and_its_time_starts_when_it_is_let_go() => Scenario.Engine(player =>
    {
        IDisposable hold = Toast.Hold();
        Toast pinned = Toast.Pin("Pinned", "taken away while held");
        Toast.Show("Title", "shown");
        player.Wait(10);
        // The hold keeps toasts in view but does not stop a pinned one from being taken away,
        // which gives the next its turn.
        pinned.TakeAway();
        player.WaitUntil(() => player.Sees("shown"));

        player.Wait(10);
        hold.Dispose();
        // The toast had been in view for over ten seconds while held; that it is still there 3.9
        // seconds after the release shows that its time began at the release.
        player.Wait(3.9);
        Assert.True(player.Sees("shown"));
        player.WaitUntil(() => !player.Sees("Toast"));
    });

    /// <summary>
    /// Names itself in its results, so a test can tell which screen answered, and whether by button
    /// or by Escape.
    /// </summary>
    sealed class Question(string name, bool coversGame = false) : SystemScreen<string>(name, coversGame)
    {
        protected override Node Build() =>
            new PlainCard { PlainButtons.Primary("Accept", () => Finish($"{Name} accepted")) };

        protected override void OnEscape() => Finish($"{Name} escaped");
    }
}
