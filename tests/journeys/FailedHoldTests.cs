using System.IO;
using System.Linq;
using System.Text.Json;
using CorlaPlatform.Store;
using CsCheck;

namespace Lumivale.Tests;

/// <summary>
/// A hold of the saves whose work throws has done nothing: the coins, the board on the screen and the disk are as they
/// were, and none of what it reported is sent. One that lands is written once and reported once, in its order.
/// </summary>
public class FailedHoldTests
{
    const string Laid = "4 . . . . . / 3 3 1 5 1 2";
    const string Where = "HOLD_TEST";

    [Fact]
    public void A_paid_effect_that_changed_the_board_and_threw_leaves_the_coins_and_the_board_and_sends_nothing()
    {
        string board = "", after = "";
        Scenario.Run(
            first =>
            {
                first.StartGame(Laid);
                first.Equip(coins: 100);
                board = first.WaitForBoard();
                first.LoseFocus();
                first.Focus();
                byte[] stored = File.ReadAllBytes(SettingsFile(first));
                var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);

                Assert.Throws<InvalidOperationException>(() => StorePopup.PayFor(Coins(30), () =>
                {
                    first.Game.board[0, 0].block!.GoPool();
                    Block.Create(5, 1, 6);
                    first.Game.SaveBoardStatus();
                    throw new InvalidOperationException("The effect failed.");
                }));

                Assert.Equal((100, board, []), (StorePopup.coin, BoardText.Describe(), sender.Take()));
                first.Step();
                Assert.Equal(stored, File.ReadAllBytes(SettingsFile(first)));

                // The same spend, landing, is reported once, as it happened.
                Assert.True(StorePopup.PayFor(Coins(30), () => first.Game.board[5, 0].block!.GoPool()));
                Assert.Equal(
                    ["Tessaly_Use 30 70", "Tessaly Use 30 70", $"Economy {Where} 0"], Project(sender.Take()));
                after = BoardText.Describe();
                Assert.NotEqual(board, after);
                first.LoseFocus();
            },
            second => Assert.Equal((after, 70), (second.WaitForBoard(), StorePopup.coin)));
    }

    /// <summary>
    /// Holds inside one another, which spend, gain and change the board and throw at random points, some caught by the
    /// hold around them: after each, the coins, the board, what the disk holds and the rows sent are those of a model
    /// in which only the work that landed happened.
    /// </summary>
    [Fact]
    public void Holds_that_throw_or_land_at_random_leave_what_a_model_of_the_landed_work_leaves() => Scenario.Run(
        player =>
        {
            player.StartGame(Laid);
            player.Equip(coins: 50);
            player.WaitForBoard();
            var sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
            Holds(depth: 0).List[1, 6].Sample(
                holds =>
                {
                    Assert.True(MainLoop.IsMainThread);
                    foreach (Hold outer in holds)
                    {
                        Model model = Model.OfGame();
                        sender.Take();
                        try
                        {
                            Run(outer, model);
                        }
                        catch (HoldFailed)
                        {
                        }

                        // No frame runs between the holds: the blocks that lost their footing stay where the model has
                        // them.
                        Prefs.Save();
                        Model found = Model.OfGame();
                        (int coins, Dictionary<(int X, int Y), int> cells) = Model.OfDisk(player);
                        Assert.Equal((model.Coins, model.Coins), (found.Coins, coins));
                        Assert.Equal(model.Cells, found.Cells);
                        Assert.Equal(model.Cells, cells);
                        Assert.Equal(model.Rows, Project(sender.Take()));
                    }
                },
                iter: 100,
                threads: 1);
        });

    static readonly Gen<Step> AnyStep = Gen.Frequency(
        (3, Gen.Int[1, 40].Select(n => (Step)new Gain(n))),
        (3, Gen.Int[1, 60].Select(n => (Step)new Spend(n))),
        (2, Gen.Int[0, (Board.width * Board.height) - 1].Select(cell => (Step)new Crush(cell))),
        (2, Gen.Select(Gen.Int[0, Board.width - 1], Gen.Int[0, 9], (x, n) => (Step)new Drop(x, n))));

    /// <summary>Holds of up to five steps, which may be holds themselves, two deep.</summary>
    static Gen<Hold> Holds(int depth) => Gen.Select(
        (depth < 2 ? Gen.Frequency((5, AnyStep), (1, Holds(depth + 1).Select(Nest))) : AnyStep).List[0, 5],
        Gen.Int[-1, 5],
        Gen.Bool,
        (steps, throwAt, isCaught) => new Hold([.. steps], throwAt, isCaught));

    abstract record Step;

    sealed record Gain(int Coins) : Step;

    sealed record Spend(int Coins) : Step;

    sealed record Crush(int Cell) : Step;

    sealed record Drop(int X, int Number) : Step;

    sealed record Inner(Hold Hold) : Step;

    static Step Nest(Hold inner) => new Inner(inner);

    /// <summary>A hold's steps. It throws before the step of that index, if any; the hold around may catch.</summary>
    sealed record Hold(Step[] Steps, int ThrowAt, bool IsCaught);

    sealed class HoldFailed : Exception;

    /// <summary>Runs the hold and makes its model do what it does, and no more should it throw.</summary>
    static void Run(Hold hold, Model model)
    {
        Model before = model.Copy();
        try
        {
            Prefs.HoldSaves(() =>
            {
                for (int i = 0; i <= hold.Steps.Length; i++)
                {
                    if (i == hold.ThrowAt)
                        throw new HoldFailed();
                    if (i < hold.Steps.Length)
                        Take(hold.Steps[i], model);
                }
            });
        }
        catch (HoldFailed)
        {
            model.Set(before);
            throw;
        }
    }

    static void Take(Step step, Model model)
    {
        switch (step)
        {
            case Gain(int n):
                StorePopup.GainCoin(n, Where);
                model.Coins += n;
                model.Rows.AddRange(
                    [$"Tessaly_Earn {n} {model.Coins}", $"Tessaly Earn {n} {model.Coins}", $"Economy {Where} 1"]);
                break;
            case Spend(int n):
                bool isPaid = Coins(n)?.Pay() == true;
                Assert.Equal(model.Coins >= n, isPaid);
                if (!isPaid)
                    break;
                model.Coins -= n;
                model.Rows.AddRange(
                    [$"Tessaly_Use {n} {model.Coins}", $"Tessaly Use {n} {model.Coins}", $"Economy {Where} 0"]);
                break;
            case Crush(int cell):
                (int column, int row) = (cell % Board.width, cell / Board.width);
                if (Stackora.Instance.board[column, row].block is not { } block)
                    break;
                block.GoPool();
                model.Cells.Remove((column, row));
                break;
            case Drop(int x, int number):
                if (Enumerable.Range(0, Board.height).FirstOrDefault(y => !model.Cells.ContainsKey((x, y)), -1) is
                    var top and >= 0)
                {
                    Block.Create(x, top, number);
                    model.Cells[(x, top)] = number;
                }

                break;
            case Inner(Hold inner):
                try
                {
                    Run(inner, model);
                }
                catch (HoldFailed) when (inner.IsCaught)
                {
                }

                break;
        }
    }

    static WalletSpend? Coins(int coins) => StorePopup.Choose(Press.Scripted("a hold spends"), coins, Where);

    static string SettingsFile(Player player) => Path.Combine(player.DataFolder, Prefs.FileName);

    /// <summary>The rows of coins spent and gained: the wallet's, the transaction's and the economy's.</summary>
    static string[] Project(IEnumerable<string> rows) => [.. rows.Select(Values).SelectMany(row => row.Name switch
    {
        "Tessaly_Use" or "Tessaly_Earn" => [$"{row.Name} {row.Values["v2"]} {row.Values["v3"]}"],
        "Tessaly" => [$"Tessaly {row.Values["v2"]} {row.Values["v6"]} {row.Values["v8"]}"],
        "Economy" => [$"Economy {row.Values["v1"]} {row.Values["v2"]}"],
        _ => Array.Empty<string>(),
    })];

    static (string Name, Dictionary<string, string> Values) Values(string row)
    {
        string[] parts = row.Split(' ');
        return (parts[0], parts.Skip(1).Select(part => part.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]));
    }

    /// <summary>The coins, the numbers on the board's cells, and the rows that ought to have been sent.</summary>
    sealed class Model
    {
        public int Coins { get; set; }

        public Dictionary<(int X, int Y), int> Cells { get; private set; } = [];

        public List<string> Rows { get; private set; } = [];

        public static Model OfGame() => new()
        {
            Coins = StorePopup.coin,
            Cells = Stackora.Instance.blocks.ToDictionary(block => (block.x, block.y), block => block.number),
        };

        /// <summary>The coins and the cells that the settings file holds.</summary>
        public static (int, Dictionary<(int X, int Y), int>) OfDisk(Player player)
        {
            using var stored = JsonDocument.Parse(File.ReadAllText(SettingsFile(player)));
            string[] wallet = JsonSerializer.Deserialize<JsonElement[]>(
                    stored.RootElement.GetProperty("text").GetProperty("wallet_inventory").GetString()!)!
                .Select(token => token.ToString()).ToArray();
            int coins = int.Parse(wallet[Array.IndexOf(wallet, "coin") + 1]);
            Dictionary<(int X, int Y), int> cells = [];
            foreach (JsonProperty entry in stored.RootElement.GetProperty("int").EnumerateObject())
            {
                if (entry.Name.StartsWith("board[", StringComparison.Ordinal) && entry.Value.GetInt32() > 0)
                {
                    string[] xy = entry.Name[6..^1].Split("][");
                    cells[(int.Parse(xy[0]), int.Parse(xy[1]))] = entry.Value.GetInt32() - 1;
                }
            }

            return (coins, cells);
        }

        public Model Copy() => new() { Coins = Coins, Cells = new(Cells), Rows = [.. Rows] };

        public void Set(Model other) => (Coins, Cells, Rows) = (other.Coins, new(other.Cells), [.. other.Rows]);
    }
}
