/*
 * Checks the three-cornered mesh of an arrow that runs between two nodes, both as vertex positions
 * and as pixels of a captured frame. The constructor builds the stage anew for each test, as xUnit
 * makes a new instance per test: a black backdrop, two small markers 400 apart on one level, and
 * the arrow. The tests move or remove the markers, have the mesh built again, then read it through
 * Corners and the picture through SeenAt.
 */
using Velmor.Utils;

namespace Quillbrook.Game.Tests.Shell;

public sealed class ArrowGraphicTests : IDisposable
{
    private static readonly Color Ink = Color.Hex("#2A8C8C");

    private readonly TestHost host = new();
    private readonly Node root;
    private readonly Node start;
    private readonly Node end;
    private readonly ArrowGraphic arrow;

    public ArrowGraphicTests()
    {
        root = Stage.Create("Arrows");
        root.Add(new Canvas());
        root.AddChild("Backdrop", new ColorFill { Color = Color.Black }).Stretched();
        start = root.AddChild("Start").Sized(10, 10).CenteredOn(Anchor.Center, -200, 0);
        end = root.AddChild("End").Sized(10, 10).CenteredOn(Anchor.Center, 200, 0);
        arrow = root.AddChild("Arrow").Sized(100, 100).CenteredOn(Anchor.Center, 0, 0)
            .Add(new ArrowGraphic { StartPoint = start, EndPoint = end, Width = 40, Color = Ink });
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Keeps the order of the mesh: the two corners of the base first, then the tip, so index 2 is
    /// the end.
    /// </summary>
    private Vector2[] Corners() => [.. arrow.Mesh.ToArray().Select(vertex => vertex.Position)];

    /// <summary>
    /// Captures the screen on each call; x and y are offsets from the centre of the node's box on
    /// the screen.
    /// </summary>
    private Color SeenAt(Node node, float x, float y)
    {
        var at = host.Capture();
        var point = node.Box.ScreenRect.Center;
        return at.GetPixel((int)(point.X + x), (int)(point.Y + y));
    }

    [Fact]
    public void Its_base_is_centred_on_the_start_across_the_way_to_its_tip_on_the_end()
    {
        var (s, e) = (arrow.Node.ToLocal(start.Position), arrow.Node.ToLocal(end.Position));
        // Width is laid off to each side of the start, so a Width of 40 gives a base of 80.
        Assert.Equal([s + new Vector2(0, 40), s - new Vector2(0, 40), e], Corners());
        Assert.Equal([Vector2.Zero, Vector2.UnitX, Vector2.One], arrow.Mesh.ToArray().Select(vertex => vertex.Uv));

        // Drawn in its colour between the two, and nowhere beyond its tip.
        host.Screenshot("widget_arrow");
        Assert.Equal(Ink, SeenAt(start, 60, 0));
        Assert.Equal(Color.Black, SeenAt(end, 30, 0));
    }

    [Fact]
    public void It_builds_again_only_when_an_end_or_itself_has_moved_or_its_box_has_changed()
    {
        // Reading the mesh builds whatever is still due, so the version taken next is a settled
        // baseline.
        _ = arrow.Mesh;
        var built = arrow.MeshVersion;
        host.Run(0.2f);
        _ = arrow.Mesh;
        Assert.Equal(built, arrow.MeshVersion);

        var moves = new (string What, Action Move)[]
        {
            ("the end", () => end.Box.AnchoredPosition += new Vector2(0, 120)),
            ("the start", () => start.Box.AnchoredPosition += new Vector2(30, 0)),
            ("itself", () => arrow.Node.Box.AnchoredPosition += new Vector2(0, -50)),
            ("its size", () => arrow.Node.Sized(160, 100)),
        };
        foreach (var (what, move) in moves)
        {
            move();
            host.Step();
            _ = arrow.Mesh;
            Assert.True(arrow.MeshVersion == built + 1, $"{what} moved and it built {arrow.MeshVersion - built} times");
            built = arrow.MeshVersion;
        }

        Assert.Equal(arrow.Node.ToLocal(end.Position), Corners()[2]);
        // The way now slants, so the corners no longer lie at plus and minus (0, 40) from the
        // start; their offsets still cancel out, which leaves the start as their mean.
        Assert.Equal(arrow.Node.ToLocal(start.Position), (Corners()[0] + Corners()[1]) / 2);
    }

    [Fact]
    public void Without_a_start_it_starts_at_its_own_origin_and_without_an_end_it_is_empty()
    {
        arrow.StartPoint = null;
        arrow.SetVerticesDirty();
        Assert.Equal((Vector2.Zero + new Vector2(0, 40), arrow.Node.ToLocal(end.Position)), (Corners()[0], Corners()[2]));

        arrow.EndPoint = null;
        arrow.SetVerticesDirty();
        Assert.Empty(Corners());
        Assert.Equal(Color.Black, SeenAt(arrow.Node, 60, 0));
    }

    [Fact]
    public void An_end_on_its_start_has_no_direction_so_its_corners_meet_and_nothing_is_drawn()
    {
        end.Box.AnchoredPosition = start.Box.AnchoredPosition;
        host.Step();
        var corners = Corners();
        // With no length to divide by, the offset across the way must come out as zero and not as
        // NaN, so the corners fall on the start.
        Assert.All(corners, corner => Assert.Equal(arrow.Node.ToLocal(start.Position), corner));
        Assert.Equal(Color.Black, SeenAt(start, 0, 0));
        Assert.Equal(Color.Black, SeenAt(start, 20, 20));
    }
}
