/*
 * Draws small node trees and checks the sequence in which their renderers are called. The
 * constructor gives the root a camera, and the tests hang nodes below that root through Add. A
 * Probe puts its node's name in the list the fixture shares with it, and the fixture's Draw
 * empties that list, draws a frame through the host and joins the names into one string. An
 * expected string therefore reads from the first thing painted to the last, with children after
 * their parent where nothing else decides.
 */
using Quillbrook.Platform.Controls;

namespace Quillbrook.Platform.Tests.Rendering;

public sealed class DrawOrderTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the host exists before Stage.Create makes the
    /// root.
    /// </summary>
    private readonly TestHost host = new();
    private readonly List<string> drawn = [];
    private readonly Node root = Stage.Create("Root");

    public DrawOrderTests() => root.Add<Camera>();

    public void Dispose() => host.Dispose();

    [Fact]
    public void Layers_come_before_orders_and_ties_follow_the_tree()
    {
        // The layer outweighs the order: "effect" has the lowest order, -100, yet comes last, and
        // "backdrop" has the highest, 100, yet comes first.
        Add(root, "effect", -100).SortingLayer = "Effects";
        Add(root, "first");
        Add(Add(root, "second").Node, "child");
        Add(root, "under", -1);
        Add(root, "backdrop", 100).SortingLayer = "Background";

        Assert.Equal("backdrop under first second child effect", Draw());
    }

    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 9)]
    [InlineData(3, 300)]
    public void Many_renderers_come_by_order_and_then_as_the_tree_has_them(int seed, int count)
    {
        // Few orders, so that most renderers share theirs with others, across stretches and runs of every length.
        // Each renderer is a child of the one before or of the root, so the tree has them in the order made.
        var random = new Random(seed);
        var orders = new List<(string Name, int Order)>();
        var last = root;
        for (var i = 0; i < count; i++)
        {
            // Next excludes its upper bound, so orders run from -3 to 3.
            orders.Add(($"n{i}", random.Next(-3, 4)));
            last = Add(i % 5 == 0 ? root : last, orders[^1].Name, orders[^1].Order).Node;
        }

        // OrderBy is a stable sort: entries of equal order stay as they were made, which is the
        // tie rule the drawing has to match.
        var expected = orders.OrderBy(entry => entry.Order).Select(entry => entry.Name);
        Assert.Equal(string.Join(' ', expected), Draw());
    }

    [Fact]
    public void A_group_sorts_as_one_and_keeps_its_own_order_inside()
    {
        var group = root.AddChild("group", new SortingGroup { SortingOrder = 1 });
        Add(group.Node, "top", 50);
        Add(group.Node.AddChild("inner", new SortingGroup { SortingOrder = 7 }).Node, "nested", 999);
        Add(group.Node, "bottom", -50);
        Add(root, "behind");
        Add(root, "ahead", 2);
        // The group stands at 1, between "behind" at 0 and "ahead" at 2. Inside it the order is
        // -50, 7, 50: "nested" counts by its own group's 7, not by its 999.
        Assert.Equal("behind bottom nested top ahead", Draw());

        group.Enabled = false;
        // Without the outer group its contents compete with the rest: -50, 0, 2, 7, 50. The inner
        // group still stands in for "nested".
        Assert.Equal("bottom behind ahead nested top", Draw());
    }

    [Fact]
    public void Overlays_and_their_children_come_last_and_need_no_camera()
    {
        // Even at -5 the canvas comes after "world" at 100, so its order does not place it among
        // the renderers outside it.
        var canvas = root.AddChild("Canvas", new Canvas { SortingOrder = -5 });
        Add(Add(canvas.Node, "hud").Node, "spark");
        Add(root, "world", 100);
        Assert.Equal("world hud spark", Draw());

        root.Require<Camera>().Enabled = false;
        Assert.Equal("hud spark", Draw());
    }

    [Fact]
    public void What_is_inactive_disabled_destroyed_or_faded_out_is_skipped()
    {
        // Parent is the node named "inactive", so switching it off has to hide "below" too. The
        // next line disables just the parent's renderer, which leaves its child visible.
        Add(Add(root, "inactive").Node, "below").Node.Parent!.Active = false;
        Add(Add(root, "disabled").Node, "shown").Node.Parent!.Require<Probe>().Enabled = false;
        Add(root, "destroyed").Node.DestroyNow();
        Add(root, "faded").Node.Add<OpacityGroup>().Opacity = 0;

        Assert.Equal("shown", Draw());
    }

    [Fact]
    public void Changes_after_a_drawn_frame_show_in_the_next()
    {
        var (a, b, c, box) = (Add(root, "a").Node, Add(root, "b").Node, Add(root, "c").Node, Add(root, "box").Node);
        Assert.Equal("a b c box", Draw());

        b.Active = false;
        c.MoveToFirst();
        a.SetParent(box);
        Assert.Equal("c box a", Draw());

        b.Active = true;
        c.Add(new Probe(drawn));
        Add(box, "d");
        // The second probe on c writes the name again, hence "c c".
        Assert.Equal("c c b box a d", Draw());

        b.DestroyNow();
        box.Require<Probe>().RemoveFromNode();
        host.Step();
        // Removing the renderer of box leaves its node in place, so a and d below it are still
        // drawn.
        Assert.Equal("c c a d", Draw());

        c.Require<Probe>().RemoveFromNode();
        host.Step();
        Assert.Equal("c a d", Draw());
    }

    [Fact]
    public void A_renderer_deep_in_a_branch_that_drew_nothing_shows_as_it_starts_and_where_its_parents_now_are()
    {
        var branch = root.AddChild("branch");
        var deep = branch.AddChild("middle").AddChild("deep");
        // The variable holds the node "leaf"; bare.Parent further down is the node "bare".
        var bare = root.AddChild("bare").AddChild("leaf");
        bare.LocalPosition = new Vector2(-4, 0);
        var probe = deep.AddChild("probe", new Probe(drawn, placed: true) { Enabled = false });
        // A frame is drawn while the branch has nothing to show, so the probe has to be picked up
        // later, when it is enabled.
        Assert.Equal("", Draw());

        probe.Enabled = true;
        Assert.Equal("probe@0,0", Draw());

        branch.LocalPosition = new Vector2(2, 3);
        Assert.Equal("probe@2,3", Draw());

        deep.Active = false;
        Assert.Equal("", Draw());

        deep.Active = true;
        probe.Node.SetParent(bare);
        // The probe keeps its local position of zero when it moves, so it lands on its new parent
        // at -4,0 and not at its former 2,3.
        Assert.Equal("probe@-4,0", Draw());

        bare.Parent!.LocalPosition = new Vector2(0, 5);
        Assert.Equal("probe@-4,5", Draw());

        probe.RemoveFromNode();
        host.Step();
        Assert.Equal("", Draw());
    }

    [Fact]
    public void An_unknown_layer_is_reported()
    {
        host.ExpectError("Missing sorting layer \"Attic\"");
        Add(root, "lost").SortingLayer = "Attic";
    }

    private Probe Add(Node parent, string name, int order = 0) =>
        parent.AddChild(name, new Probe(drawn) { SortingOrder = order });

    /// <summary>
    /// Clearing first limits the result to one frame; a frame that calls no probe gives an empty
    /// string.
    /// </summary>
    private string Draw()
    {
        drawn.Clear();
        host.Draw();
        return string.Join(' ', drawn);
    }

    private sealed class Probe(List<string> drawn, bool placed = false) : Renderer
    {
        public override void Draw(DrawList list)
        {
            // The list's transform carries the positions of the node's parents, and the invariant
            // format keeps the text the same under any culture.
            var origin = list.Transform.Translation;
            drawn.Add(placed ? FormattableString.Invariant($"{Node.Name}@{origin.X},{origin.Y}") : Node.Name);
        }
    }
}
