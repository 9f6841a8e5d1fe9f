/*
 * Runs solver sessions against a simulated player and reads the outcome back from the spreadsheet
 * named "book". Each test starts with Begin, which launches the player and installs a fake Game as
 * the solver's handler, or launches the player itself. Finish then reports outcomes in place of
 * real play, and Rows turns the sheet into text lines to compare. The solver and the play recorder
 * are singletons, so a test talks to the same object throughout and can check what one run leaves
 * to the next.
 */
using System.IO;
using System.Linq;
using CorlaModule.GoogleSheet;
using CorlaModule.Solver;

namespace Lumivale.Tests;

public class SolverTests
{
    static SolverManager Solver => SolverManager.Instance;

    /// <summary>
    /// Three outcomes use up the run of levels 1 and 2 although playCount is 2: level 1 fails
    /// twice, and advanceAfterWinning ends level 2 at its first win. The TryNumber column reads 2
    /// for the first try of a level and 3 for the second.
    /// </summary>
    [Fact]
    public void A_run_writes_a_row_for_each_try_and_the_next_run_goes_below() => Scenario.Sdk(player =>
    {
        Game game = Begin(player);
        Solver.SheetHeader = new Match3SolverHeader();
        Solver.StartSolver(Setting("1-2") with { playCount = 2, advanceAfterWinning = true });
        Finish(player, game, false, false, true);
        Assert.False(Solver.IsActive);
        Solver.StartSolver(Setting("7"));
        Finish(player, game, true);

        string[] rows = Rows(player);
        Assert.StartsWith("RepoId|AppVersion|LevelIndex|TryNumber|EndResult|", rows[0]);
        // The row for level 7 comes from the second run and must stand directly below the first
        // run's rows, with no second header. The repository id contains "&" and "=", which would
        // split a form body if it were sent unescaped.
        Assert.Equal(
            ((string[])["1|2|MOVE", "1|3|MOVE", "2|2|WIN", "7|2|WIN"])
                .Select(cells => $"a&b=c|{Application.Version}|{cells}|20|9|0|ice:2,box:1||3:-4|0|0|0|0"),
            rows[1..]);
    });

    /// <summary>
    /// An open end is filled from the game: "9-" runs to 12, the value of GetLastLevelIndex, and
    /// "-3" starts at 1. Entries that are no number, like "x", are skipped, a third part as in
    /// "2-3-9" is ignored, and duplicates stay.
    /// </summary>
    [Fact]
    public void Level_lists_are_read_as_numbers_and_ranges() => Scenario.Sdk(player =>
    {
        Game game = Begin(player);
        foreach ((string text, string levels) in new[]
            { ("1-3,7,x,9-", "1 2 3 7 9 10 11 12"), ("5-4", ""), ("-3", "1 2 3"), ("2-3-9, 3 ", "2 3 3") })
        {
            game.Started.Clear();
            Solver.StartSolver(Setting(text) with { sheetName = " " });
            // The solver goes inactive by itself after the last level. For "5-4" it is inactive
            // straight away, so the loop body never runs and the list of started levels stays
            // empty.
            while (Solver.IsActive)
                Finish(player, game, true);
            Assert.Equal(levels, string.Join(' ', game.Started));
        }

        // The blank sheet name used in the loop means that no result is sent to the sheet script.
        Assert.Empty(player.Http.RequestsTo("/exec"));
        // "5-4" is an empty range, but "5-3" is one step further back and throws, leaving the
        // solver inactive.
        Assert.Throws<ArgumentOutOfRangeException>(() => Solver.StartSolver(Setting("5-3")));
        Assert.False(Solver.IsActive);
        // In random mode the count decides the total: 4, although "1-" spans twelve levels.
        Solver.StartSolver(Setting("1-") with { randomMode = true, randomModeCount = 4 });
        Assert.Equal(4, Solver.TotalLevelCount);
    });

    [Fact]
    public void Stopping_writes_the_waiting_rows_starts_no_further_try_and_leaves_no_count() => Scenario.Sdk(player =>
    {
        Game game = Begin(player);
        Solver.SendLogLevelCount = 2;
        // Four lost tries complete levels 1 and 2, which reaches the batch of two levels set
        // above, so the sheet holds the header and four rows.
        Solver.StartSolver(Setting("1-9") with { playCount = 2 });
        Finish(player, game, false, false, false, false);
        Assert.Equal(5, Rows(player).Length);

        // Reported directly and not through Finish, whose wait would let the next try start before
        // StopSolver is called. The row of level 3 is then still waiting, half a batch, and only
        // stopping can write it.
        Solver.OnLevelFinished(false, game.Result(false));
        Solver.StopSolver();
        player.Wait(0.5);
        Assert.Equal([1, 1, 2, 2, 3], game.Started);
        // Column 2 of a row is its LevelIndex.
        Assert.Equal(["1", "1", "2", "2", "3"], Rows(player)[1..].Select(row => row.Split('|')[2]));
        Solver.StartSolver(Setting("1"));
        Assert.Equal(0, Solver.CurrentPlayCount);
    });

    [Fact]
    public void Rows_for_a_sheet_that_could_not_be_prepared_are_dropped_and_do_not_wait() => Scenario.Sdk(player =>
    {
        player.Launch();
        player.Http.Answer("/exec", "<html>");
        var logger = new SolverResultLogger("book");
        Task creating = logger.Create("run");
        // The row is handed over while Create is still unfinished. It must complete without an
        // exception of its own; the unreadable reply surfaces only from the creating task.
        player.Await(logger.SetRow(2, 1, new SolverResult()));
        Assert.Throws<FormatException>(() => player.Await(creating));
        Assert.True(player.HasLogged("respond text=<html>"));
        // The single request is the question whether the sheet exists, so the dropped row was
        // never sent.
        Assert.Equal("order=hasSheet&sheetId=book&sheetName=run", Assert.Single(player.Http.RequestsTo("/exec")).Body);
    });

    /// <summary>
    /// Records begin in row 2, below an empty first row. The second recording carries on at row 4,
    /// and level 99, sent after each StopRecord, must not appear.
    /// </summary>
    [Fact]
    public void Play_records_fill_consecutive_rows_while_recording() => Scenario.Sdk(player =>
    {
        PlayRecordManager records = PlayRecordManager.Instance;
        records.SetPlayRecordHandler(Begin(player));
        foreach (int level in (int[])[10, 20])
        {
            records.StartRecord("run");
            player.Await(records.SendLog(new SolverResult { LevelIndex = level, EndResult = "WIN", RetryCount = 3 }));
            player.Await(records.SendLog(new SolverResult { LevelIndex = level + 1 }));
            records.StopRecord();
            player.Await(records.SendLog(new SolverResult { LevelIndex = 99 }));
        }

        Assert.Equal(["||||", "10|WIN|3|0|0", "11||0|0|0", "20|WIN|3|0|0", "21||0|0|0"], Rows(player));
    });

    [Fact]
    public void The_spreadsheet_reads_back_what_was_written() => Scenario.Sdk(player =>
    {
        player.Launch();
        var book = new GoogleSheetManager("book");
        player.Await(book.CreateSheetIfNotExist("run"));
        Assert.Equal(1, player.Await(book.GetFirstEmptyRow("run")));
        // Row 1, column 2 is the start, and the values run downwards. Both look like something a
        // spreadsheet might convert, a time and a sum, and must come back as the same text.
        player.Await(book.SetColumn("run", 1, 2, ["2026-03-04T12:00:00", "1 + 1"]));
        player.Await(book.SetValue("run", 2, 1, "값"));
        player.Await(book.SetColor("run", 1, 1, 2, 1, "#ff0000"));
        Assert.Equal(["|2026-03-04T12:00:00", "값|1 + 1"], Rows(player));
        Assert.Equal("값|1 + 1", string.Join('|', player.Await(book.GetRow("run", 2, 1, 2))!));
        Assert.Equal("|값", string.Join('|', player.Await(book.GetColumn("run", 1, 1, 2))!));
        // The last two arguments are the width and then the height: two columns of one row.
        Assert.Equal(new[,] { { "값", "1 + 1" } }, player.Await(book.GetRange("run", 2, 1, 2, 1)));
        Assert.Equal(["run"], player.Await(book.GetSheetNames())!);
        player.Await(book.DeleteSheetIfExist("run"));
        Assert.Throws<System.Net.Http.HttpRequestException>(() => player.Await(book.GetValue("run", 1, 1)));
        Assert.False(player.HasLogged("/macros/"));
    });

    /// <summary>
    /// A link, an unknown key and group names that point outside the folder are all refused. The
    /// group name matters because the run log is written to a folder of that name.
    /// </summary>
    [Theory]
    [InlineData("lumivale-qvedu://open?x=1")]
    [InlineData("colour=red")]
    [InlineData("RunGroup=../outside")]
    [InlineData("RunGroup=..")]
    public void Other_arguments_do_not_start_auto_mode(string argument) => Scenario.Sdk(
        new Setup { Arguments = [argument] },
        player =>
        {
            Begin(player);
            Assert.False(EnvironmentArgumentHelper.HasArgument);
            Assert.NotEqual(90, Screen.Width);
        });

    /// <summary>
    /// Keys ignore case and the later duplicate wins, so the group is Weekly. The German culture
    /// would read "1.5" with a comma as its decimal sign, yet the multiplier must be 1.5.
    /// </summary>
    [Fact]
    public void An_auto_run_reports_to_the_solver_log_and_quits_only_after_its_total() => Scenario.Sdk(
        new Setup
        {
            Culture = "de-DE",
            Arguments = ["runGroup=Nightly", "RUNGROUP=Weekly", "Levels=4", "MoveMultiplier=1.5"],
        },
        player =>
        {
            Game game = Begin(player);
            Assert.Equal((90, 160), (Screen.Width, Screen.Height));
            EnvironmentArgumentHelper.StartSolver(new Match3SolverHeader(), game);
            Assert.Equal((100, 1.5f), (Time.Scale, Solver.SolverSetting.allowedMoveMultiplier));
            player.Wait(2);
            // Holding back the reply to the total keeps the final report open, which lets the next
            // check see that quitting waits for it.
            player.Http.Stall("EndResult=TOTAL");
            Finish(player, game, true);
            Assert.False(Application.IsQuitRequested);
            Assert.Single(Rows(player, "Weekly"));

            Assert.Contains(
                "&RunGroup=Weekly&LevelIndex=4&ExecutionTime=00:00:02&EndResult=WIN&InitialMoveCount=20&UsedMoveCount=9"
                + "&v1=a%26b%3Dc&v2=",
                player.Http.RequestsTo("/log.xlg")[0].Url);
            Assert.EndsWith("TOTAL&InitialMoveCount=0&UsedMoveCount=0", player.Http.RequestsTo("/log.xlg")[1].Url);
            Assert.Contains("\"v1\":\"a&b=c\"", File.ReadAllText(Path.Combine("backend", "solver.jsonl")));
            Assert.Contains("OnEndGame: 2\nOnEndSolver: ", File.ReadAllText(Directory.GetFiles("Weekly").Single()));
            player.WaitUntil(() => Application.IsQuitRequested);
        });

    static SolverSetting Setting(string levels) => new("run", levels, false, 0, false, 1, 3);

    /// <summary>
    /// The current directory is changed before the launch, because relative paths such as "backend"
    /// and "Weekly" are resolved against it.
    /// </summary>
    static Game Begin(Player player)
    {
        // Where auto mode puts its run log.
        Directory.SetCurrentDirectory(player.DataFolder);
        player.Launch();
        var game = new Game();
        Solver.SetSolverHandler(game);
        return game;
    }

    static void Finish(Player player, Game game, params bool[] outcomes)
    {
        foreach (bool isCleared in outcomes)
        {
            // Auto mode skips this wait, so the execution time there is just the two seconds the
            // test itself waited.
            if (!EnvironmentArgumentHelper.HasArgument)
                player.Wait(0.5);
            // Result reads the level started last, so a level must have been started by now.
            Solver.OnLevelFinished(isCleared, game.Result(isCleared));
            player.Wait(0.5);
        }
    }

    static string[] Rows(Player player, string sheet = "run")
    {
        string?[,] grid = player.Await(new GoogleSheetManager("book").GetDataRange(sheet))!;
        // Enumerating a two-dimensional array goes row by row, so chunks of the column count are
        // the rows. Null cells join as empty text.
        return [.. grid.Cast<string>().Chunk(grid.GetLength(1)).Select(cells => string.Join('|', cells))];
    }

    /// <summary>
    /// Stands in for the game: it notes which levels it is told to start and never finishes one by
    /// itself.
    /// </summary>
    internal sealed class Game : ISolverHandler, IPlayRecordHandler
    {
        public List<int> Started { get; } = [];

        public int GetLastLevelIndex() => 12;

        public void StartLevel(int levelIndex) => Started.Add(levelIndex);

        public void StartSolver()
        {
        }

        public void StopSolver()
        {
        }

        public string GetGoogleSheetId() => "book";

        /// <summary>
        /// Throws if no level has been started, since it takes the last entry of Started.
        /// </summary>
        public Match3SolverResult Result(bool isCleared) => new()
        {
            RepoId = "a&b=c",
            LevelIndex = Started[^1],
            CustomEndResult = isCleared ? Match3GameEndReason.WIN : Match3GameEndReason.MOVE,
            InitialMoveCount = 20,
            UsedMoveCount = 9,
            LeftMissions = [("ice", 2), ("box", 1)],
            MoveCoordinates = { (3, -4) },
        };
    }
}
