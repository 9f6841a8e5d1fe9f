/*
 * Plays the timer, cut and bomb items through a running game and checks what they do to the board,
 * the wallet, the buttons and the countdown. Most tests take one path: StartGame lays out a board
 * from text, Equip sets the wallet and makes the items usable, ClickItem presses a button, and for
 * the bomb a Drag then picks the block. WaitForEffects or a timed wait lets the effect play before
 * BoardText.Describe turns the board back into the same notation. Item and coin counts are static,
 * so they outlive a game started anew within a test.
 */
using System.Linq;
using System.Runtime;
using System.Text.RegularExpressions;
using CorlaPlatform.Store;

namespace Lumivale.Tests;

public class ItemTests
{
    /// <summary>
    /// Rows run from the top down and are split by a slash; a dot is an empty cell, a hyphen links
    /// a block to its right neighbour and a caret links it to the one above. Here the links are
    /// 6-7, 1 with the 4 above it, and 3-8.
    /// </summary>
    const string Linked = "6-7 . . . . / 4 5 . . . 9 / 1^ 2 3-8 9 1";
    /// <summary>
    /// The first column is eight blocks high and holds 1 at row 0 up to 8 at row 7, so the numbers
    /// left in it tell which rows a bomb took.
    /// </summary>
    const string Tower = "8 / 7 / 6 / 5 / 4 / 3 / 2 13 . 12 / 1 12 11 13 9 11";

    /// <summary>
    /// One coin short of two prices, plus one held item, reaches each way of paying in turn. For
    /// the timer at 30: 59 coins stay 59 while the held one is used, the second use leaves 29, and
    /// the third press cannot be paid and opens the store.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.TIMER, 30)]
    [InlineData(ITEM_TYPE.CUT, 40)]
    [InlineData(ITEM_TYPE.BOMB, 80)]
    public void An_item_is_refused_while_locked_then_paid_from_the_count_then_in_coins_and_else_leads_to_the_store(
        ITEM_TYPE type, int price) => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        var before = Player.Belongings;
        player.ClickItem(type);
        Assert.True(player.Sees("Unlock after next PLAY"));
        Assert.Equal(before, Player.Belongings);

        player.Equip(coins: 2 * price - 1);
        player.Game.itemManager.GetItem(type, 1);
        UseOnce(player, type);
        Assert.Equal((0, 0, 0, 2 * price - 1), Player.Belongings);
        UseOnce(player, type);
        Assert.Equal((0, 0, 0, price - 1), Player.Belongings);

        player.ClickItem(type);
        player.WaitForPopup("StorePopup");
        Assert.Equal((price - 1, price), (StorePopup.coin, Stackora.UsedCoinCount));
    });

    /// <summary>Presses the item's button on a laid-out board and plays the item to its end.</summary>
    static void UseOnce(Player player, ITEM_TYPE type)
    {
        // An earlier use may have cut the links or taken blocks, and the cut is refused on a board
        // without links, so each use starts from a fresh layout.
        BoardText.LayOut(Linked);
        player.ClickItem(type);
        // Only the bomb waits for a block after its button is pressed; the touch below is what
        // drops it.
        Assert.Equal(type == ITEM_TYPE.BOMB, player.Game.isUsedBombItem);
        player.Wait(Press.DeliberateSeconds);
        player.Drag((0, 0));
        Assert.Equal(Stackora.EasyBonusLines, player.Game.itemEasyBonus);
        player.WaitForEffects();
        // A timer item still running would refuse the next press, so it is ended here to let
        // callers use the item repeatedly.
        player.Game.timer.EndTimerItem();
    }

    /// <summary>
    /// An item that the wallet holds without end, by the store's own mark or any count below zero, shows as held, with
    /// no price, and is used without charge, however often; a bundle's grant leaves it so. Coins held without end buy
    /// an item that is not held, and stay so.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.TIMER, "timeplus", -1, 0)]
    [InlineData(ITEM_TYPE.CUT, "scissors", -5, 0)]
    [InlineData(ITEM_TYPE.BOMB, "bomb", -5, 0)]
    [InlineData(ITEM_TYPE.BOMB, "bomb", InventoryItem.InfiniteCount, 0)]
    [InlineData(ITEM_TYPE.BOMB, "coin", -1, -1)]
    [InlineData(ITEM_TYPE.CUT, "coin", InventoryItem.InfiniteCount, InventoryItem.InfiniteCount)]
    public void What_is_held_without_end_shows_as_held_and_is_used_without_charge(
        ITEM_TYPE type, string id, int endless, int coins) => Scenario.Run(player =>
    {
        // The last argument is the coin balance expected at the end, where 0 stands for the
        // unchanged 500 from Equip.
        player.StartGame(Linked);
        player.Equip(coins: 500);
        Wallet.Get(id)!.Set(endless);
        ItemButton button = player.Game.itemManager.GetItemButton(type)!;
        // The grant of one of each item must not turn an endless count into an ordinary one, such
        // as -1 plus 1 into 0.
        player.Game.itemManager.GainBundleItemWithAnimation(0, 1, 1, 1, default, default, default, default);
        player.Wait(5);
        int held = id == "coin" ? 0 : endless;
        // The bundle has just added one of the item, which would be used before any coins;
        // emptying it makes the endless coins pay.
        if (id == "coin")
            Wallet.Get(button.countKey)!.Set(0);
        button.UpdateButton();

        for (int use = 0; use < 3; use++)
        {
            // Checked before each of the three uses, so the second and third rounds also show that
            // a use left the badge or the price as it was.
            Assert.Equal(id != "coin", button.Node.GetInChildren<Badge>()?.Label.Text == InventoryItem.InfiniteMark);
            Assert.Equal(id == "coin", button.Node.GetInChildren<Pill>() != null);
            UseOnce(player, type);
        }

        Assert.Equal((held, coins == 0 ? 500 : coins), (Wallet.GetItemCount(button.countKey), StorePopup.coin));
        Assert.True(id == "coin" || Stackora.UsedCoinCount == 0);
        // The active coin counters must agree with the wallet, in whichever form CountText gives
        // an endless count.
        Assert.All(
            CoinOverlay.Instances.Where(counter => counter.IsActive),
            counter => Assert.Equal(InventoryItem.CountText(StorePopup.coin), counter.Node.GetInChildren<Label>()!.Text));
        Assert.False(player.Sees("StorePopup"));
        Assert.True(Fonts.CanDraw(InventoryItem.InfiniteMark));
    });

    /// <summary>
    /// A grant of coins or of an item that throws leaves the coin counters and the item's badge showing what comes from
    /// outside afterwards, as a gift.
    /// </summary>
    [Fact]
    public void A_grant_that_throws_leaves_the_counters_showing_what_comes_from_outside() => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        player.Equip(bombs: 1, coins: 100);
        ItemButton button = player.Game.itemManager.BombItemButton;
        bool isFailing = false;
        // The handler throws for one change only: it clears the flag first, so the gifts further
        // down reach the counters undisturbed.
        Wallet.itemChangedCallback += (_, _) =>
        {
            if (isFailing)
            {
                isFailing = false;
                throw new InvalidOperationException("A counter failed.");
            }
        };

        isFailing = true;
        Assert.Throws<InvalidOperationException>(() => StorePopup.GainCoin(50, "SPIN"));
        isFailing = true;
        Assert.Throws<InvalidOperationException>(() => button.Credit(2));

        // These go straight to the wallet, past the button and the store, so the displays can only
        // follow if the failed grants left them listening.
        Wallet.Gain("coin", 7);
        Wallet.Gain("bomb", 3);
        // The coins come to 100 + 7, without the 50 of the grant that threw, while the bombs come
        // to 1 + 2 + 3, with the 2 of theirs.
        Assert.Equal((107, 6), (StorePopup.coin, Wallet.GetItemCount("bomb")));
        Assert.All(
            CoinOverlay.Instances.Where(counter => counter.IsActive),
            counter => Assert.Equal("107", counter.Node.GetInChildren<Label>()!.Text));
        Assert.Equal("6", button.Node.GetInChildren<Badge>()!.Label.Text);
    });

    /// <summary>A use of one held is reported first, with the count held as it was pressed, and then taken.</summary>
    [Theory]
    [InlineData(ITEM_TYPE.TIMER, "timeplus")]
    [InlineData(ITEM_TYPE.CUT, "scissors")]
    [InlineData(ITEM_TYPE.BOMB, "bomb")]
    public void A_held_item_is_reported_as_used_before_it_is_taken(ITEM_TYPE type, string id) => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        player.Equip(timers: 2, cuts: 2, bombs: 2);
        RecordingSender sender = RecordingSender.Register(CorlaPlatform.AnalyticsBase.ANALYTICS_TYPE.FACEBOOK);
        player.ClickItem(type);
        player.Wait(Press.DeliberateSeconds);
        player.Drag((0, 0));
        player.WaitForEffects();

        // Splitting at each field mark and skipping the text before the first leaves the values in
        // field order, so the indexes below are positions in the row and not the digits in the
        // marks.
        string[][] uses =
        [
            .. sender.Take("Tessaly ").Select(row => Regex.Split(row, @" v\d+=").Skip(1).ToArray())
                .Where(values => values[1] == "Use" && values[4] == id),
        ];
        // Joining the counts also checks how many reports there are: two would give "2 2" and none
        // an empty text. The reported 2 is the count before the use, the wallet's 1 the count
        // after it.
        Assert.Equal(("2", 1), (string.Join(' ', uses.Select(values => values[7])), Wallet.GetItemCount(id)));
    });

    /// <summary>
    /// The hold is measured from the press of the button: after 20.9 seconds the countdown has not
    /// moved and a second press takes nothing, and a second later it runs again and the next press
    /// is accepted.
    /// </summary>
    [Fact]
    public void The_timer_item_holds_the_line_for_twenty_seconds_and_does_not_stack() => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        player.Equip(timers: 3);
        // The countdown waits for a first touch, so without this one it would stand still with or
        // without the item.
        player.Drag((0, 0));
        player.ClickItem(ITEM_TYPE.TIMER);
        float left = player.Game.timer.timer;
        player.Wait(20.9);
        player.ClickItem(ITEM_TYPE.TIMER);
        Assert.Equal((left, 2), (player.Game.timer.timer, Player.Belongings.timers));

        player.Wait(1);
        Assert.True(player.Game.timer.timer < left);
        player.ClickItem(ITEM_TYPE.TIMER);
        Assert.Equal((1, 2), (Player.Belongings.timers, Stackora.UsedTimerItemCount));
    });

    /// <summary>
    /// The links go one after another, so a wait of 0.38 seconds falls between the first cut, 6-7
    /// in the top row, and the rest. One paid cut removes all three links, and a press with none
    /// left keeps the second.
    /// </summary>
    [Fact]
    public void The_cut_takes_the_highest_link_first_and_costs_nothing_without_links() => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        player.Equip(cuts: 2);
        player.ClickItem(ITEM_TYPE.CUT);
        player.Wait(0.38);
        Assert.Equal("6 7 . . . . / 4 5 . . . 9 / 1^ 2 3-8 9 1", BoardText.Describe());
        // A new line must not rise while the cut is still working through its links.
        Assert.False(player.CanClick("Drop"));
        Assert.Equal("6 7 . . . . / 4 5 . . . 9 / 1 2 3 8 9 1", player.WaitForEffects());
        Assert.False(player.Game.lockBlocks);

        player.ClickItem(ITEM_TYPE.CUT);
        Assert.True(player.Sees("There is no link to cut."));
        Assert.Equal(1, Player.Belongings.cuts);
    });

    /// <summary>
    /// The bomb takes the picked row and its two neighbours, and at an edge the three rows shift
    /// inward: row 4 takes 4, 5 and 6, row 0 takes 1, 2 and 3, and row 7 takes 6, 7 and 8.
    /// </summary>
    [Theory]
    [InlineData(0, "8 7 6 5 4")]
    [InlineData(4, "8 7 3 2 1")]
    [InlineData(7, "5 4 3 2 1")]
    public void The_bomb_takes_three_rows_without_points(int row, string firstColumn) => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        player.Equip(bombs: 1);
        // A coin shown on the picked block is still collected when the bomb takes it, which is the
        // one coin expected in the wallet at the end.
        player.Game.board[0, row].block!.coin.Active = true;
        player.ClickItem(ITEM_TYPE.BOMB);
        player.Wait(1);
        // A second press disarms the bomb, which costs nothing because payment is only taken at
        // the drop.
        player.ClickItem(ITEM_TYPE.BOMB);
        Assert.Equal((false, 1), (HighlightCanvas.isEnabled, Player.Belongings.bombs));

        player.ClickItem(ITEM_TYPE.BOMB);
        Assert.True(player.Sees("Tap The Block!!"));
        player.Drag((0, row));
        player.Wait(1.8);
        // The numbers in this column have a single digit, so the first character of a row is the
        // whole number.
        Assert.Equal(firstColumn, string.Join(' ', BoardText.Describe().Split(" / ").Select(line => line[0])));
        Assert.Equal((0, 0, 0, 1), Player.Belongings);
        // The camera back at zero shows that no shake is left over from the explosion.
        Assert.Equal((0, Vector2.Zero), (player.Game.currentScore, Camera.Main.Position.XY()));
    });

    /// <summary>
    /// Baking art in the frame that first shows it would add that work to the frame. The replaced
    /// RunFrame notes, whenever one of the two nodes turns active, how many bakes it gained in that
    /// same step and draw; zero means the art was ready beforehand.
    /// </summary>
    [Fact]
    public void The_highlight_and_the_glow_of_a_bomb_show_without_baking_in_their_frame() => Scenario.Run(player =>
    {
        player.StartGame(Tower);
        player.Equip(bombs: 2);
        PlaySceneHandler screen = player.Game.psh;
        Node[] shown = [screen.hlc.Node, screen.rowFrame];
        // The pulsing prompt, the falling bomb and the count under its button bake text and sizes of their own.
        static int BakesOf(Node root) =>
            root.GetAllInChildren<Image>(includeInactive: true).Sum(image => image.Sprite?.Bakes.Count ?? 0);
        List<string> bakedAsShown = [];
        player.RunFrame = () =>
        {
            // The state is taken before the step, so only a change from hidden to shown is
            // recorded, not the frames in which a node stays visible.
            bool[] wereShown = [.. shown.Select(node => node.Active)];
            int[] before = [.. shown.Select(BakesOf)];
            player.Host.Step();
            player.Host.Draw();
            for (int i = 0; i < shown.Length; i++)
            {
                if (!wereShown[i] && shown[i].Active)
                    bakedAsShown.Add($"{shown[i].Name} {BakesOf(shown[i]) - before[i]}");
            }
        };
        void DropBomb(int row)
        {
            // These frames pass before the bomb is armed, so there is time to bake released art
            // again while it is still hidden.
            player.Wait(1);
            player.ClickItem(ITEM_TYPE.BOMB);
            player.Wait(0.5);
            player.Drag((0, row));
            player.WaitForEffects();
        }

        DropBomb(4);

        // A popup's pictures may push the art out of the cache, and it is baked again once the popup has gone.
        player.OpenPopup("PausePopup");
        foreach (Image image in shown.SelectMany(root => root.GetAllInChildren<Image>(includeInactive: true)))
            image.Sprite?.ReleaseBakes();
        player.PressEscape();
        player.WaitForNoPopup();
        DropBomb(1);
        // Each bomb shows the highlight when armed and the row frame later, so two bombs give two
        // pairs; a missing entry fails as surely as a bake.
        Assert.Equal(["HighlightCanvas 0", "RowFrame 0", "HighlightCanvas 0", "RowFrame 0"], bakedAsShown);
    });

    /// <summary>
    /// The count covers methods compiled on the calling thread, so work done ahead on another
    /// thread does not show in it. A generic method compiled only when the first bomb drops would
    /// raise it above zero.
    /// </summary>
    [Fact]
    public void The_list_code_that_a_dropped_bomb_first_runs_is_compiled_ahead_off_the_main_thread() => Scenario.Run(
        player =>
        {
            player.StartGame(Tower);
            player.RunFrame = () =>
            {
                player.Host.Step();
                player.Host.Draw();
            };
            player.Step();
            WarmUp.Finished.Wait();
            Converter<BoardTile, BlockHandle> handle = tile => new BlockHandle(tile.block!);
            Predicate<BlockHandle> any = _ => true;
            // The test's own predicate is called once before counting, or its compilation would be
            // charged to RemoveAll. The converter needs no such call, because the list it is given
            // is empty.
            any(default);

            long before = JitInfo.GetCompiledMethodCount(currentThread: true);
            List<BlockHandle> victims = new List<BoardTile>().ConvertAll(handle);
            // One element makes the enumerator and RemoveAll do real work instead of returning
            // from an empty list.
            victims.AddRange(new List<BlockHandle>(1) { default });
            foreach (BlockHandle _ in victims)
            {
            }

            victims.RemoveAll(any);
            IReadOnlyList<Vector3> shake = new[] { Vector3.UnitX, -Vector3.UnitX };
            new TweenPath(Vector3.Zero, [.. shake], PathType.Linear).PointAt(0.5f);
            Assert.Equal(0, JitInfo.GetCompiledMethodCount(currentThread: true) - before);
        });

    /// <summary>A bomb is paid for as it drops, with the coins or the bomb that were held as it was armed.</summary>
    [Theory]
    [InlineData("coin")]
    [InlineData("bomb")]
    public void A_bomb_that_can_no_longer_be_paid_for_is_not_dropped(string payment) => Scenario.Run(player =>
    {
        // Eighty coins pay for exactly one bomb, so taking one coin after arming leaves 79, too
        // few. Taking the only bomb leaves none and no coins to replace it.
        player.StartGame(Linked);
        if (payment == "coin")
            player.Equip(coins: 80);
        else
            player.Equip(bombs: 1);
        player.ClickItem(ITEM_TYPE.BOMB);
        int left = Wallet.GetItemCount(payment) - 1;
        Wallet.Use(payment);
        player.Drag((0, 0));
        player.WaitForPopup("StorePopup");
        player.Wait(2);

        // The failed drop leaves the board and what remains of the payment untouched, and disarms
        // the bomb.
        Assert.Equal(
            (Linked, left, false), (BoardText.Describe(), Wallet.GetItemCount(payment), player.Game.isUsedBombItem));
    });

    /// <summary>
    /// Blocks are pooled, so a block object remembered as a victim may be a different block by the
    /// time the bomb lands. The new layout is made after the drop and before the explosion, and all
    /// 24 of its blocks must survive.
    /// </summary>
    [Fact]
    public void A_bomb_spares_a_new_block_made_from_a_victim_that_has_gone() => Scenario.Run(player =>
    {
        player.StartGame("1 2 3");
        player.Equip(bombs: 1);
        player.ClickItem(ITEM_TYPE.BOMB);
        player.Drag((0, 0));

        // Enough for the pool to hand the victim out again.
        BoardText.LayOut("1 2 3 4 5 6 / 7 8 9 10 11 12 / 1 2 3 4 5 6 / 7 8 9 10 11 12");
        player.WaitForEffects();
        Assert.Equal(24, player.Game.blocks.Count);
    });

    /// <summary>
    /// The link lies in the bottom row, so both the cut and a bomb on row 0 remove it. An empty
    /// list of links shows that the item finished its effect, and the locks show that it did not
    /// hand the board back to the player on ending.
    /// </summary>
    [Theory]
    [InlineData(ITEM_TYPE.CUT, true)]
    [InlineData(ITEM_TYPE.CUT, false)]
    [InlineData(ITEM_TYPE.BOMB, true)]
    [InlineData(ITEM_TYPE.BOMB, false)]
    public void An_item_that_ends_during_a_life_check_or_after_the_game_leaves_the_board_locked(
        ITEM_TYPE type, bool isOver) => Scenario.Run(player =>
    {
        player.StartGame("7 / 6 / 5 / 4 / 3 / 1-2");
        player.Equip(cuts: 1, bombs: 1);
        player.ClickItem(type);
        player.Drag((0, 0));
        if (isOver)
            player.Game.EndGame(false);
        else
            player.Game.ProcessLifeCheck(GAMEOVER_TYPE.LINE);
        player.WaitUntil(() => Stackora.AnimateCount == 0);

        Assert.Empty(Stackora.linkers);
        Assert.All(player.Game.blocks, block => Assert.True(block.isLocked));
    });

    /// <summary>
    /// Each case leaves something unfinished: an armed or dropped bomb, a running item or booster,
    /// a star in flight and the gift box text. The second StartGame must clear them all.
    /// </summary>
    [Theory]
    [InlineData("ItemTIMER", false)]
    [InlineData("ItemCUT", false)]
    [InlineData("ItemBOMB", false)]
    [InlineData("ItemBOMB", true)]
    [InlineData("BoosterButton", false)]
    [InlineData("BoosterButton", true)]
    public void Nothing_armed_or_in_the_air_reaches_the_next_game(string button, bool isFired) => Scenario.Run(player =>
    {
        player.StartGame(Linked);
        player.Equip(2, 2, 2);
        player.HoldBoosters(1);
        GainStar.Create(Vector3.Zero, player.Game.starBooster.Node.Position);
        player.Game.GiftBoxOpenText();
        player.Click(button);
        if (isFired)
            player.Drag((0, 0));

        player.StartGame(Linked);
        // This lifts the 9 within its own column and lets it fall back, so the board is unchanged
        // unless a leftover bomb or booster takes the touch. It also starts the new game's
        // countdown.
        player.Drag((5, 1), (5, 3));
        player.Wait(2);
        Assert.Equal(Linked, BoardText.Describe());
        Assert.Equal((0, 0), (Stackora.AnimateCount, player.Game.starBooster.gaugeCount));
        Assert.False(Timer.paused || player.Game.timer.isUsedTimerItem);
        Assert.DoesNotContain(player.Game.Node.Children, child => child.Active && child != player.Game.trashCan);

        int timers = Player.Belongings.timers;
        player.ClickItem(ITEM_TYPE.TIMER);
        // A timer item carried over from the first game would refuse this press and leave the
        // count as it was.
        Assert.Equal(timers - 1, Player.Belongings.timers);
    });

    /// <summary>
    /// The buttons come in the order timer, cut, bomb. Four links among 30 blocks light the cut
    /// alone, three links among 29 light nothing, and three among 30 light the bomb, so the cut
    /// goes first when both would fit.
    /// </summary>
    [Fact]
    public void The_cut_shines_on_a_tangled_board_and_the_bomb_on_one_that_is_only_crowded() => Scenario.Run(player =>
    {
        const string Rows = "1 2 3 4 5 6 / 7 8 9 10 11 12 / 1 2 3 4 5 6 / 7 8 9 10 11 12 / ";
        player.StartGame(Linked);
        player.Equip(timers: 1);
        Assert.Equal([false, true, false], ShineOn(Rows + "1-2-3 4-5-6"));
        Assert.Equal([false, false, false], ShineOn(Rows + "1-2-3 4-5"));
        Assert.Equal([false, false, true], ShineOn(Rows + "1-2-3 4-5 6"));
        player.ClickItem(ITEM_TYPE.TIMER);
        // The crowded board is still laid out, so it is the use of the timer that puts out the
        // bomb's shine.
        Assert.False(player.Game.BombItemButton.IsShineActivated);

        bool[] ShineOn(string board)
        {
            BoardText.LayOut(board);
            player.Game.itemManager.CheckShineItemButton();
            return [.. player.Game.itemManager.ItemButtons.Select(button => button.IsShineActivated)];
        }
    });

    [Fact]
    public void A_bundle_is_credited_before_it_flies_and_overlapping_grants_leave_the_buttons_usable() =>
        Scenario.Run(player =>
        {
            player.StartGame(Linked);
            player.Equip();
            PlayItemManager items = player.Game.itemManager;
            Vector3 home = items.BombItemButton.Node.Position;
            Routine bundle = items.GainBundleItemWithAnimation(500, 1, 0, 3, default, default, default, default);
            // Read with no frame in between: the counts are in the wallet as soon as the call
            // returns, so nothing is lost if the flight is cut short.
            Assert.Equal((1, 0, 3, 500), Player.Belongings);

            player.Wait(2.2);
            // The second grant starts while the bundle is still flying, so both move the buttons
            // at once; the bomb button must be at its home place and stay unusable until they are
            // done.
            items.GainItemWithAnimation(ITEM_TYPE.CUT, 2, default);
            player.Wait(0.9);
            Assert.Equal(home, items.BombItemButton.Node.Position);
            Assert.False(player.CanClick("ItemBOMB"));
            player.WaitUntil(() => bundle.IsDone);
            player.Wait(1);

            Assert.Equal((1, 2, 3, 500), Player.Belongings);
            player.ClickItem(ITEM_TYPE.BOMB);
            Assert.True(player.Game.isUsedBombItem);
        });
}
