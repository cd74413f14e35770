/*
 * Pins down the order in which nodes, components and scenes live through a frame, and how nodes
 * behave when cloned, moved and given new parents. The tests of order attach Witness or Wheel
 * components, which write a line to the shared Journal as their hooks run; a test then steps the
 * host and compares the journal with an exact string. The placement tests need no frames: they
 * build loose nodes and read positions directly.
 */
namespace Quillbrook.Platform.Tests.Scenes;

public sealed class NodeTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Journal journal = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_scene_is_listed_at_once_and_all_of_it_is_created_before_any_of_it_starts()
    {
        Stage.Register("Town", scene =>
        {
            scene.Add("A").Add(new Witness(journal));
            scene.Add("B").Add(new Witness(journal));
            // The node is inactive before it joins the scene, so its Witness gets no hook and
            // leaves no line, and Find does not see it.
            scene.Add(new Node("Asleep") { Active = false }).Add(new Witness(journal));
        });

        var load = Stage.Load("Town");
        // Load lists the scene immediately, but the builder has not run yet: that happens in the
        // step below.
        Assert.False(Assert.Single(Stage.Scenes).IsLoaded);
        host.Step();

        Assert.True(load.IsDone);
        Assert.Equal("A created, A enabled, B created, B enabled, A started, B started, A update, B update", journal.Take());
        Assert.Null(Stage.Find("Asleep"));

        // Persisting B takes it out of the reach of the unload, so only A is destroyed while B
        // goes on updating.
        Stage.Persist(Stage.Find("B")!);
        Stage.Unload(load.Scene);
        host.Step();
        Assert.Equal("A disabled, A destroyed, B update", journal.Take());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_and_disables_the_whole_tree_first()
    {
        var parent = Stage.Create("Parent");
        var witness = parent.Add(new Witness(journal));
        parent.AddChild("Child", new Witness(journal));
        host.Step();
        journal.Take();

        // Destroy only marks the tree. The coming frame still updates both nodes, then disables
        // parent and child, and only then destroys them, so no node is destroyed while another of
        // its tree is still enabled.
        parent.Destroy();
        Assert.True(witness.IsAlive());
        host.Step();

        Assert.False(witness.IsAlive());
        Assert.Equal(
            "Parent update, Child update, Parent disabled, Child disabled, Parent destroyed, Child destroyed",
            journal.Take());
    }

    [Fact]
    public void A_component_switched_off_and_on_within_a_frame_updates_once_and_starts_once()
    {
        var node = Stage.Create("A");
        node.Add(new Witness(journal));
        host.Step();
        journal.Take();

        node.Active = false;
        node.Active = true;
        host.Step();

        // There is no second "started", and a single "update" shows that switching back on did not
        // enter the component twice.
        Assert.Equal("A disabled, A enabled, A update", journal.Take());
    }

    [Fact]
    public void A_frame_runs_its_fixed_steps_before_the_update_and_the_rarer_hooks_come_when_they_happen()
    {
        var lamp = Stage.Create("Lamp");
        lamp.Add(new Witness(journal) { IsVerbose = true });
        var street = Stage.Create("Street");
        host.StepBy(0.02f);
        // The first frame's lines (creation, start and its own steps) are thrown away, so that
        // only the next frame is compared.
        journal.Take();

        host.StepBy(0.05f);
        Assert.Equal("Lamp fixed, Lamp fixed, Lamp update, Lamp late", journal.Take());

        // Lamp is not below Street yet, so this move is silent. The next two each add one "parent
        // changed": first Lamp itself moves, then Street moves with Lamp below it.
        Stage.Create("Town").AddChild(street);
        lamp.SetParent(street);
        street.SetParent(null);
        App.Focus(false);
        // Repeating the same focus state tells nobody, hence one "focus False" in the journal.
        App.Focus(false);
        host.Restart();

        Assert.Equal(
            "Lamp parent changed, Lamp parent changed, Lamp focus False, Lamp quit, Lamp disabled, Lamp destroyed",
            journal.Take());
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_and_is_created_under_its_parent()
    {
        var outsider = new Node("Outsider");
        var prototype = new Node("Prototype");
        var part = prototype.AddChild("Part");
        // The Witness points both into the tree being cloned (part) and out of it (outsider). In
        // the clone, the list, the dictionary key and the variable captured by the lambda must
        // lead to the cloned part, while outsider stays the same node.
        prototype.Add(new Witness(journal)
        {
            Nodes = [part, outsider],
            Labels = { [part] = "mine" },
            Callback = () => part.Name = "Touched",
        });

        var shelf = Stage.Create("Shelf");
        var clone = prototype.Clone(shelf).Require<Witness>();
        var clonedPart = clone.Node.Children[0];
        // Runs the clone's lambda, which must rename clonedPart and leave the prototype's part
        // alone.
        clone.Callback!();

        // No frame was stepped, so these hooks ran inside Clone. The prototype was never on the
        // stage and adds nothing; the lines carry its name because the clone keeps it.
        Assert.Equal("Prototype created, Prototype enabled", journal.Take());
        Assert.Same(shelf, clone.ParentAtCreation);
        Assert.Equal([clonedPart, outsider], clone.Nodes);
        Assert.Equal("mine", clone.Labels[clonedPart]);
        Assert.Equal(("Part", "Touched"), (part.Name, clonedPart.Name));
    }

    [Theory]
    [InlineData(2, 2, 90)]
    [InlineData(-1, 1, 30)]
    public void Adoption_can_keep_the_world_placement(float scaleX, float scaleY, float rotation)
    {
        var parent = new Node { LocalPosition = new(3, 4), LocalScale = new(scaleX, scaleY), LocalRotation = rotation };
        var child = new Node { LocalPosition = new(1, 2), LocalRotation = 10 };
        // A corner away from the origin also reveals a wrong rotation or scale, which comparing
        // positions alone would miss. In the first row the child's local position has to become
        // (-1, 1): the offset (-2, -2) turned back by 90 degrees is (-2, 2), then halved. The
        // second row uses a mirroring parent.
        var corner = child.ToWorld(Vector2.One);

        child.SetParent(parent, keepWorld: true);

        Assert.Equal(0, Vector2.Distance(corner, child.ToWorld(Vector2.One)), 1e-4);
    }

    [Fact]
    public void What_lies_below_a_node_follows_each_of_its_moves()
    {
        var root = new Node { LocalPosition = new(5, 0) };
        var leaf = root.AddChild("Middle").AddChild("Leaf");
        var other = root.AddChild("Other");
        leaf.LocalPosition = new(1, 0);
        // Reading both positions before the later moves matters: a value remembered from here and
        // not renewed would make the asserts below fail.
        Assert.Equal((new Vector2(6, 0), new Vector2(5, 0)), (leaf.Position, other.Position));

        leaf.Parent!.LocalPosition = new(1, 0);
        Assert.Equal(new Vector2(5, 0), other.Position);
        leaf.Parent.LocalPosition = Vector2.Zero;
        root.LocalPosition = new(5, 0);
        leaf.Parent.LocalScale = new(2, 2);
        // Middle is back at zero with scale 2, so Leaf stands at 5 + 2 * 1 = 7.
        Assert.Equal(new Vector2(7, 0), leaf.Position);

        root.LocalPosition = new(5, 3);
        Assert.Equal(new Vector2(7, 3), leaf.Position);

        // Leaf's offset (2, 0) from the root turns into (0, 2), which puts it at (5, 3) + (0, 2) =
        // (5, 5), give or take rounding.
        root.LocalRotation = 90;
        Assert.Equal(0, Vector2.Distance(new Vector2(5, 5), leaf.Position), 1e-4);
    }

    [Fact]
    public void A_parent_scaled_to_nothing_gives_its_child_a_finite_placement()
    {
        var parent = new Node { LocalScale = Vector2.Zero };
        var child = new Node { LocalPosition = new(1, 2) };

        // No local placement can keep the world one under a zero scale, and dividing by it would
        // give infinities or NaN. The child keeps its local values instead, which show again once
        // the parent's scale is back to one.
        child.SetParent(parent, keepWorld: true);
        Assert.Equal(Vector2.Zero, child.Position);
        parent.LocalScale = Vector2.One;

        Assert.Equal((new Vector2(1, 2), Vector2.One), (child.Position, child.WorldScale));
    }

    [Fact]
    public void A_move_is_told_below_to_every_component_that_hears_it_even_by_inheritance_or_switched_off()
    {
        var cart = Stage.Create("Cart");
        cart.Add(new Wheel(journal));
        var axle = cart.AddChild("Axle");
        axle.Add(new SpareWheel(journal));
        axle.AddChild("Bolt").Add(new Wheel(journal));
        host.Step();
        // Switches off Axle and with it Bolt below; both must still hear the move, parents before
        // children.
        axle.Active = false;

        cart.SetParent(Stage.Create("Road"));

        Assert.Equal("Cart moved, Axle moved, Bolt moved", journal.Take());
    }

    [Fact]
    public void A_move_reaches_the_listeners_that_a_child_or_a_clone_brought_and_none_that_left()
    {
        var cart = Stage.Create("Cart");
        var plain = cart.AddChild("Plain");
        plain.AddChild("Deep").Add(new Wheel(journal));
        var trailer = new Node("Trailer");
        trailer.AddChild("Hitch").Add(new Wheel(journal));
        var copy = trailer.Clone(cart);
        // Two listeners that must fall silent: this one leaves its node at once, while Gone leaves
        // with its whole node at the end of the next step.
        cart.AddChild("Lost").Add(new Wheel(journal)).RemoveFromNode();
        var gone = cart.AddChild("Gone");
        gone.Add(new Wheel(journal));
        gone.Destroy();
        host.Step();

        cart.SetParent(Stage.Create("Road"));
        Assert.Equal("Deep moved, Hitch moved", journal.Take());

        // Plain, with Deep below it, goes under the copy, and the copy then leaves Cart. Cart now
        // has no listener below it, so its own move to no parent must add nothing.
        plain.SetParent(copy);
        copy.SetParent(null);
        journal.Take();
        cart.SetParent(null);
        copy.SetParent(cart);
        // Hitch comes first because Plain joined the copy after it.
        Assert.Equal("Hitch moved, Deep moved", journal.Take());
    }

    private class Wheel(Journal journal) : Component
    {
        protected override void OnParentChanged() => journal.Add($"{Node.Name} moved");
    }

    // Hears the move through its base class alone.
    private sealed class SpareWheel(Journal journal) : Wheel(journal);

    /// <summary>
    /// A cloned Witness or Wheel has to go on writing to this same journal, or the tests would not
    /// see the clone's lines.
    /// </summary>
    private sealed class Journal : IAsset
    {
        private readonly List<string> lines = [];

        public void Add(string line) => lines.Add(line);

        /// <summary>
        /// Empties the journal as it reads it, so each comparison covers only what happened since
        /// the last call; calling it without using the result drops the lines of the setup.
        /// </summary>
        public string Take()
        {
            var text = string.Join(", ", lines);
            lines.Clear();
            return text;
        }
    }

    /// <summary>
    /// Notes the common hooks in every test, and the rarer ones only when IsVerbose is set, so that
    /// the expected strings elsewhere need no "fixed" or "late".
    /// </summary>
    private sealed class Witness(Journal journal) : Component
    {
        public List<Node> Nodes = [];
        public Dictionary<Node, string> Labels = [];
        public Action? Callback;
        public Node? ParentAtCreation;

        protected override void OnCreated()
        {
            // Recorded inside the hook, since reading the parent after Clone could not tell
            // whether it was set before creation ran.
            ParentAtCreation = Node.Parent;
            Note("created");
        }

        protected override void OnEnabled() => Note("enabled");

        protected override void OnStarted() => Note("started");

        public bool IsVerbose { get; init; }

        protected override void OnUpdate() => Note("update");

        protected override void OnFixedStep() => NoteIfVerbose("fixed");

        protected override void OnLateUpdate() => NoteIfVerbose("late");

        protected override void OnParentChanged() => NoteIfVerbose("parent changed");

        protected override void OnFocusChanged(bool hasFocus) => NoteIfVerbose($"focus {hasFocus}");

        protected override void OnQuit() => NoteIfVerbose("quit");

        protected override void OnDisabled() => Note("disabled");

        protected override void OnDestroyed() => Note("destroyed");

        private void Note(string hook) => journal.Add($"{Node.Name} {hook}");

        private void NoteIfVerbose(string hook)
        {
            if (IsVerbose)
            {
                Note(hook);
            }
        }
    }
}
