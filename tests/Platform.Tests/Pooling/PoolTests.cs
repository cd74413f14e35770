/*
 * Exercises a Pool through the life of its instances: cloned from a prototype, handed out by
 * Spawn, parked by Despawn and handed out again. The constructor registers a Gem whose child
 * carries a Listener, which writes + when spawned and - when returned, so a short string shows
 * which notices came and in what order. Returned instances wait under the pool's Container or a
 * node given to Despawn, while Fill puts unstarted clones under a separate root, which Unused
 * finds. Listener looks its pool up by the name Test, so that name must match the one in the pool
 * field.
 */
using System.Runtime.CompilerServices;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Platform.Tests.Pooling;

public sealed class PoolTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Pool pool = Pool.Named("Test");

    public PoolTests()
    {
        var prototype = new Node("Gem");
        // The listener sits on an inactive child, so the tests also show that notices reach nodes
        // that are switched off.
        prototype.AddChild("Hidden", new Listener()).Node.Active = false;
        pool.Register("Gem", prototype);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_renamed_instance_is_reused_with_a_fresh_placement_and_its_whole_tree_is_told()
    {
        var gem = pool.Spawn("Gem")!;
        (gem.Name, gem.LocalScale) = ("Other", Vector2.Zero);
        var shelf = Stage.Create("Shelf");

        Assert.True(pool.Despawn(gem, shelf));
        Assert.False(pool.Despawn(gem));
        Assert.Equal((shelf, false), (gem.Parent, gem.Active));

        Assert.Same(gem, pool.Spawn("Gem"));
        Assert.NotSame(gem, pool.Spawn("Gem"));
        // Spawned, returned and spawned again gives +-+; the refused second Despawn must add
        // nothing. The scale was set to zero and must be back at one.
        Assert.Equal(("+-+", Vector2.One), (ListenerOf(gem).Heard, gem.LocalScale));
    }

    [Fact]
    public void Another_pool_does_not_take_back_an_instance_it_did_not_hand_out()
    {
        var other = Pool.Named("Other");
        // Both pools hold the same prototype, so only the record of who handed the gem out can
        // tell them apart.
        other.Register("Gem", pool.Prototype("Gem")!);
        var gem = pool.Spawn("Gem")!;

        Assert.False(other.IsSpawned(gem));
        Assert.False(other.Despawn(gem));
        other.DespawnAfter(gem, 0.1f);
        // Waits past the 0.1 s delay, so that a return wrongly accepted by the other pool would
        // have happened by now.
        host.Run(0.2f);

        Assert.True(pool.IsSpawned(gem));
        Assert.True(gem.ActiveInHierarchy);
        Assert.NotSame(gem, other.Spawn("Gem"));
    }

    [Fact]
    public void Instances_parked_under_a_node_are_let_go_with_it_and_the_pool_parks_where_it_did_before()
    {
        var shelf = pool.Container;
        var parked = ParkUnderAThrowawayNode();
        host.Step();

        // The first collection finds what is unreachable, the wait lets finalisers run, and the
        // second collection takes what they had kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(parked.IsAlive);
        Assert.Same(shelf, pool.Container);
        var gem = pool.Spawn("Gem")!;
        Assert.True(pool.Despawn(gem));
        Assert.Same(shelf, gem.Parent);
    }

    // In a call of its own, so that no local of the test still holds the parked instance.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference ParkUnderAThrowawayNode()
    {
        var throwaway = Stage.Create("Throwaway");
        Node gem;
        // Until the scope closes, returned instances are parked under the throwaway node. The node
        // is destroyed with the gem inside it while the scope is still open, and closing it must
        // bring the former container back.
        using (pool.ParkUnder(throwaway))
        {
            gem = pool.Spawn("Gem")!;
            pool.Despawn(gem);
            Assert.True(gem.IsWithin(throwaway));
            throwaway.DestroyNow();
        }

        return new WeakReference(gem);
    }

    [Fact]
    public void An_instance_returned_by_its_owners_notice_is_told_once()
    {
        var outer = pool.Spawn("Gem")!;
        // The inner gem is both a child of the outer one and owned by its listener. It could be
        // told twice, by the listener's Despawn and by the walk through the outer tree.
        var inner = pool.Spawn("Gem", outer)!;
        ListenerOf(outer).Owned = inner;

        pool.Despawn(outer);

        Assert.Equal(("+-", pool.Container), (ListenerOf(inner).Heard, inner.Parent));
    }

    [Fact]
    public void A_delayed_return_does_not_take_the_instance_from_its_next_user()
    {
        var gem = pool.Spawn("Gem")!;
        pool.DespawnAfter(gem, 0.1f);
        pool.Despawn(gem);
        // The same gem is handed out again with a return due at 0.3 s. The first use's return, due
        // at 0.1 s, must lapse: at 0.2 s the gem is still out, and at 0.4 s it is back.
        pool.DespawnAfter(pool.Spawn("Gem")!, 0.3f);

        host.Run(0.2f);
        Assert.True(pool.IsSpawned(gem));
        host.Run(0.2f);
        Assert.False(pool.IsSpawned(gem));
    }

    [Fact]
    public void Instances_destroyed_while_parked_are_not_handed_out()
    {
        pool.Despawn(pool.Spawn("Gem"));
        // Takes the parked gem with it, so the next Spawn must notice that and give a live
        // instance.
        pool.Container.DestroyNow();

        Assert.True(pool.Spawn("Gem")!.ActiveInHierarchy);
    }

    [Fact]
    public void A_filled_instance_waits_unstarted_and_starts_as_a_new_clone_does()
    {
        var prototype = new Node("Lamp");
        prototype.Add(new Diary());
        // Made first as the measure: its diary shows which hooks a new clone runs, and in what
        // place.
        var fresh = pool.Spawn(prototype, Stage.Create("Shelf"));
        pool.Fill(prototype, 1, Stage.Active);
        var filled = Unused.Children.Single();

        // An empty diary means that not even OnCreated has run while the instance waits.
        Assert.Equal(("", false), (filled.Require<Diary>().Entries, filled.ActiveInHierarchy));
        Assert.Same(filled, pool.Spawn(prototype, Stage.Create("Shelf")));
        // Each instance went under a new Shelf of its own, so the parent names and sibling indices
        // in the two diaries can match exactly.
        Assert.Equal(fresh.Require<Diary>().Entries, filled.Require<Diary>().Entries);
        Assert.Equal("Shelf", filled.Parent!.Name);
    }

    [Fact]
    public void A_filled_or_returned_instance_with_a_box_lands_where_a_new_clone_does()
    {
        var panel = Stage.Create("Panel");
        panel.Add(new Box { SizeDelta = new(200, 100) });
        var prototype = panel.AddChild("Badge");
        prototype.Add(new Box { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomLeft, Pivot = Anchor.BottomLeft });
        prototype.Active = false;
        var fresh = pool.Spawn(prototype, panel);
        pool.Fill(prototype, 1, Stage.Active);
        var filled = pool.Spawn(prototype, panel);
        pool.Despawn(fresh);
        var returned = pool.Spawn(prototype, panel);

        // The panel is 200 by 100 about its centre, so its bottom left corner, where the badge is
        // anchored, is at (-100, -50).
        Assert.Equal(new Vector2(-100, -50), prototype.LocalPosition);
        Assert.Same(fresh, returned);
        Assert.Equal([prototype.LocalPosition, prototype.LocalPosition], new[] { filled.LocalPosition, returned.LocalPosition });
    }

    [Fact]
    public void Spawning_a_filled_instance_allocates_nothing()
    {
        var prototype = pool.Prototype("Gem")!;
        pool.Fill(prototype, 2, Stage.Active);
        // Uses up one of the two filled instances before measuring, so that costs of a first spawn
        // are not counted.
        pool.Spawn(prototype);

        var before = GC.GetAllocatedBytesForCurrentThread();
        pool.Spawn(prototype);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Filling_counts_what_waits_and_hands_out_returned_instances_first()
    {
        var returned = pool.Spawn("Gem")!;
        pool.Despawn(returned);
        pool.Fill(pool.Prototype("Gem")!, 2, Stage.Active);
        // One returned gem already waits, so the first Fill adds only one and this one adds none.
        // Two spawns then empty the stock and the third has to clone.
        pool.Fill(pool.Prototype("Gem")!, 2, Stage.Active);

        var spawned = new[] { pool.Spawn("Gem")!, pool.Spawn("Gem")! };
        var cloned = pool.Spawn("Gem")!;

        Assert.Same(returned, spawned[0]);
        Assert.Empty(Unused.Children);
        Assert.DoesNotContain(cloned, spawned);
    }

    [Fact]
    public void A_spawned_instance_comes_after_its_siblings_wherever_it_waited()
    {
        var shelf = Stage.Create("Shelf");
        var waitedOnShelf = pool.Spawn("Gem", shelf)!;
        var waitedInPool = pool.Spawn("Gem")!;
        pool.Despawn(waitedOnShelf, shelf);
        pool.Despawn(waitedInPool);
        // The gem parked on the shelf now lies before the book, so spawning it in place would
        // leave it in the wrong order.
        shelf.AddChild("Book");

        var first = pool.Spawn("Gem", shelf)!;
        var second = pool.Spawn("Gem", shelf)!;

        // The gem returned last is handed out first.
        Assert.Equal((waitedInPool, waitedOnShelf), (first, second));
        Assert.Equal(["Book", "Gem", "Gem"], shelf.Children.Select(child => child.Name));
        Assert.Same(second, shelf.Children[^1]);
    }

    [Fact]
    public void Filling_after_the_parked_instances_were_destroyed_makes_new_ones()
    {
        pool.Despawn(pool.Spawn("Gem"));
        // One returned gem and one filled gem now wait in different places; both places are
        // destroyed below, so neither gem may count towards the next Fill.
        pool.Fill(pool.Prototype("Gem")!, 2, Stage.Active);
        pool.Container.DestroyNow();
        Unused.DestroyNow();

        pool.Fill(pool.Prototype("Gem")!, 2, Stage.Active);

        Assert.Equal(2, Unused.Children.Count);
        Assert.True(pool.Spawn("Gem")!.ActiveInHierarchy);
    }

    /// <summary>
    /// Single throws unless exactly one such root exists, so this works only after a Fill has made
    /// it.
    /// </summary>
    private static Node Unused => Stage.Active.Roots.Single(root => root.Name == "-= Unused =-");

    /// <summary>
    /// Relies on Hidden being the first child; a gem spawned under this one comes after it.
    /// </summary>
    private static Listener ListenerOf(Node node) => node.Children[0].Require<Listener>();

    /// <summary>Writes down its hooks and what its node was placed under when each ran.</summary>
    private sealed class Diary : Component, IPoolable
    {
        public string Entries { get; private set; } = "";

        public void OnSpawned() => Write("spawned");

        public void OnDespawned() => Write("despawned");

        protected override void OnCreated() => Write("created");

        protected override void OnEnabled() => Write("enabled");

        /// <summary>
        /// Records the parent and sibling index at the moment of the hook, so a hook that runs
        /// before the node is placed would show.
        /// </summary>
        private void Write(string hook) => Entries += $"{hook} under {Node.Parent?.Name} at {Node.SiblingIndex}; ";
    }

    private sealed class Listener : Component, IPoolable
    {
        public string Heard { get; private set; } = "";

        public Node? Owned { get; set; }

        public void OnSpawned() => Heard += "+";

        public void OnDespawned()
        {
            Heard += "-";
            // Owned is null except in the test that sets it, so Despawn is also called with null.
            Pool.Named("Test").Despawn(Owned);
        }
    }
}
