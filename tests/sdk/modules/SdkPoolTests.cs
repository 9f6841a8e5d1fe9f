/*
 * Tests the SDK's object pool and the separate ObjectRecycler. GetItem takes a free object or
 * builds one from the template of that name; Abandon only queues it, and a pass in the next frame
 * moves it back under the PoolManager node. In between, the object still counts as used. Prepare
 * registers the "Chip" template and returns the parent node, so it has to run before the first
 * GetItem.
 */
using CorlaModule.Core;
using CorlaModule.QVPool;
using SdkPool = CorlaModule.QVPool.Pool;

namespace Lumivale.Tests;

public class SdkPoolTests
{
    [Fact]
    public void An_object_given_back_is_reused_from_the_next_frame_on() => Scenario.Engine(player =>
    {
        Node shelf = Prepare(player);
        Node first = SdkPool.GetItem("Chip", shelf)!;
        SdkPool.Abandon(first);
        // Names ignore case, so this asks the same pool. The first object is still waiting for the
        // pass, which is why a new one is built.
        Node second = SdkPool.GetItem("CHIP", shelf)!;
        Assert.NotSame(first, second);
        Assert.Equal([first, second], SdkPool.GetUsingItems());

        player.Step();

        Assert.Same(PoolManager.Instance.Node, first.Parent);
        Assert.Equal([second], SdkPool.GetUsingItems("chip"));
        Assert.Same(first, QVPool.GetItem<Recycler>("Chip", shelf)!.Node);
        Assert.True(first.Active && first.Parent == shelf && SdkPool.IsOccupied(first));
    });

    [Fact]
    public void Stale_entries_of_the_recycle_pass_touch_nothing() => Scenario.Engine(player =>
    {
        Node shelf = Prepare(player);
        Node chip = SdkPool.GetItem("Chip", shelf)!;
        Node doomed = SdkPool.GetItem("Chip", shelf)!;
        SdkPool.Abandon(doomed);
        doomed.Destroy();
        // Queued here, then returned at once and handed out again, so the queue still holds an
        // entry for an object in use. The pass must skip it, or the chip would be taken off the
        // shelf. The destroyed node's entry must be skipped as well.
        SdkPool.Abandon(chip);
        SdkPool.AbandonImmediate(chip);
        Assert.Same(chip, SdkPool.GetItem("Chip", shelf));

        player.Step(2);

        Assert.True(SdkPool.IsOccupied(chip));
        Assert.Same(shelf, chip.Parent);
        Assert.False(SdkPool.GetItem("Chip")!.IsDestroyed);
    });

    [Fact]
    public void Warming_up_tops_the_pool_up_and_clearing_respects_the_flag() => Scenario.Engine(player =>
    {
        Node chip = SdkPool.GetItem("Chip", Prepare(player))!;
        // The chip in use counts towards the three, so only two are made, named by index. The
        // third request below finds none free and gets a fresh clone.
        SdkPool.WarmUpItem("Chip", 3);
        Assert.Equal(
            ["Chip_0", "Chip_1", "Chip(Clone)"], Array.ConvertAll([0, 1, 2], _ => SdkPool.GetItem("Chip")!.Name));

        SdkPool.clearFlag = CLEARFLAG.DONTCLEAR;
        SdkPool.Clear();
        Assert.False(chip.IsDestroyed);
        // ClearPool destroys the objects but keeps the pool's entry, and Clear removes the entry
        // too. Only force gets past DONTCLEAR.
        SdkPool.ClearPool(force: true);
        Assert.True(chip.IsDestroyed && SdkPool.Contains("Chip"));
        SdkPool.Clear(force: true);
        Assert.False(SdkPool.Contains("Chip"));
    });

    [Theory]
    [InlineData("Nowhere", "Nowhere_is_not_located")]
    [InlineData("Plain", "Plain_has_not_'QVRecycler'")]
    public void A_template_that_cannot_be_pooled_gives_null(string name, string assertion) => Scenario.Engine(player =>
    {
        // Has no QVRecycler component, which a template needs to be pooled. "Nowhere" is not
        // registered at all.
        Templates.Register("Plain", () => new Node());

        Assert.Null(SdkPool.GetItem(name, Prepare(player)));
        Assert.True(player.HasLogged(assertion));
    });

    [Fact]
    public void The_standalone_recycler_hands_out_whatever_is_inactive_before_it_grows() => Scenario.Engine(player =>
    {
        Node shelf = Prepare(player);
        var reports = new List<(int, int)>();
        var recycler = new ObjectRecycler { objectToRecycle = () => new Node(), totalObjectsAtStart = 2 };
        recycler.Init(shelf);
        recycler.onObjectRecyclerChanged += (available, total) => reports.Add((available, total));

        // Each read of nextFree hands out an object. The third finds none free and grows the total
        // from 2 to 3.
        Node[] taken = [recycler.nextFree, recycler.nextFree, recycler.nextFree];
        // Switching a node off frees it without a report, so the freeObject call that follows
        // reports two available, not one.
        taken[1].Active = false;
        recycler.freeObject(taken[2]);

        Assert.Equal([(1, 2), (0, 2), (0, 3), (2, 3)], reports);
        Assert.Equal(taken, shelf.Children);
        // The search follows the order of creation, so the second object comes before the third.
        Assert.Same(taken[1], recycler.nextFree);
    });

    static Node Prepare(Player player)
    {
        player.Step();
        Templates.Register("Chip", () => new Node { new QVRecycler() });
        return Scene.Add(new Node("Shelf"));
    }
}
