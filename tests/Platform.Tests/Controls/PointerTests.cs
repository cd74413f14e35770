/*
 * Sends pointer input through a test host and compares what the handlers wrote down, in order.
 * Presses and Drags write to the test's one heard list, so the order holds across nodes as well as
 * within one. Summary folds repeated words and joins the rest into the string that a test expects.
 * Positions are kept in canvas units, and ToScreen turns them into the screen points that the host
 * and InputQueue are given.
 */
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Platform.Tests.Controls;

/// <summary>
/// Three panels: a door that hears presses and clicks, a crate that can be dragged, and a shelf that scrolls by drag
/// and holds a book that hears clicks. Each panel's picture lies on a child, so every event must climb to its handler;
/// a curtain that hears nothing hangs in front of the door's edge.
/// </summary>
public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Door = new(-400, 0);
    private static readonly Vector2 Crate = new(400, 0);
    private static readonly Vector2 Book = new(0, -350);
    /// <summary>
    /// Lies on the shelf but off the book: 180 from their common centre, where the shelf reaches
    /// 300 and the book 80.
    /// </summary>
    private static readonly Vector2 Shelf = new(180, -350);
    private static readonly Vector2 Nowhere = new(0, 400);
    /// <summary>
    /// The door reaches 150 from its centre, so this point lies over the door as well as the
    /// curtain.
    /// </summary>
    private static readonly Vector2 Curtain = Door + new Vector2(120, 0);

    private readonly TestHost host = new();
    private readonly List<string> heard = [];
    private readonly Canvas canvas;

    public PointerTests()
    {
        canvas = Stage.Create("Canvas").Add<Canvas>();
        Panel(canvas.Node, "Door", Door, 300, new Presses(heard));
        Panel(canvas.Node, "Crate", Crate, 300, new Presses(heard), new Drags(heard));
        var shelf = Panel(canvas.Node, "Shelf", new Vector2(0, -350), 600, new Drags(heard));
        Panel(shelf, "Book", Vector2.Zero, 160, new Presses(heard));
        // Added last, so it lies in front of the door. It is the door's sibling, not its child, so
        // an event that climbs from it does not pass the door.
        Panel(canvas.Node, "Curtain", Curtain, 100);
        host.Step();
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Each row holds a name for the failure message, the path in canvas units and the words
    /// expected. The wobble is about 5.8 units long, too short to begin a drag. The door has no
    /// drag handler, so sliding away and back still clicks. The crate hears both presses and drags
    /// and keeps its press until the release, whereas the book loses its press as soon as the shelf
    /// begins to drag, so its up comes before the shelf's first drag.
    /// </summary>
    public static TheoryData<string, Vector2[], string> Gestures => new()
    {
        { "a click", [Door, Door], "Door down, Door up, Door click" },
        { "a wobble shorter than a drag", [Door, Door + new Vector2(5, 3), Door], "Door down, Door up, Door click" },
        { "a release elsewhere", [Door, Crate], "Door down, Door up" },
        { "a click on what hangs in front", [Curtain, Curtain], "" },
        { "a slide back before the release", [Door, Nowhere, Door], "Door down, Door up, Door click" },
        {
            "a drag that leaves its node", [Crate, Crate + new Vector2(0, 200), Nowhere],
            "Crate down, Crate begins, Crate drags, Crate up, Crate ends"
        },
        { "a drag taken by an ancestor", [Book, Shelf], "Book down, Shelf begins, Book up, Shelf drags, Shelf ends" },
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_press_reaches_the_nearest_handlers_and_clicks_only_where_it_began_and_ended(
        string gesture, Vector2[] path, string expected)
    {
        host.Drag([.. path.Select(ToScreen)]);

        Assert.True(Summary() == expected, $"{gesture}: {Summary()}");
    }

    [Fact]
    public void A_click_within_one_frame_counts_and_the_mouse_is_pointer_zero()
    {
        var screen = ToScreen(Door);
        // The move, press and release are queued before a single step, so one frame must work
        // through them in order instead of seeing only the last state.
        InputQueue.PointerMove(screen);
        InputQueue.PointerDown(screen, MouseButton.Left);
        InputQueue.PointerUp(screen, MouseButton.Left);
        host.Step();

        Assert.Equal(("Door down, Door up, Door click", 0), (Summary(), Presses.LastPointer));
    }

    [Fact]
    public void Losing_the_pointers_cancels_the_press_without_a_click()
    {
        host.Press(ToScreen(Crate));
        host.MovePointer(ToScreen(Crate + new Vector2(40, 0)));
        InputQueue.ReleaseAll();
        host.Step();
        // This release falls on the crate, which hears clicks, yet it must add nothing: the up and
        // the end were already told when the pointers were lost.
        host.Release(ToScreen(Crate));

        Assert.Equal("Crate down, Crate begins, Crate drags, Crate up, Crate ends", Summary());
    }

    [Fact]
    public void Screen_and_canvas_points_agree_and_an_unknown_density_reads_as_160_dpi()
    {
        var point = new Vector2(-400, 300);

        // Screen y grows upwards, as canvas y does.
        Assert.True(Vector2.Distance(new Vector2(373.333f, 560), canvas.CanvasToScreen(point)) < 0.001f);
        // One canvas unit is two thirds of a screen unit here: with the centre at (640, 360), the
        // point (-400, 300) goes to 640 - 266.667 and 360 + 200. The way back must give the same
        // point.
        Assert.True(Vector2.Distance(point, canvas.ScreenToCanvas(canvas.CanvasToScreen(point))) < 0.001f);
        Assert.Equal(160, Display.Dpi);
    }

    private static Node Panel(Node parent, string name, Vector2 at, float side, params Component[] handlers)
    {
        var panel = parent.AddChild(name).Sized(side, side).At(at.X, at.Y);
        Array.ForEach(handlers, handler => panel.Add(handler));
        panel.AddChild("Face", new ColorFill()).Stretched();
        return panel;
    }

    // Drags come in many small steps; one line says that they came.
    private string Summary() => string.Join(", ", heard.Where((word, i) => i == 0 || word != heard[i - 1]));

    private Vector2 ToScreen(Vector2 point) => canvas.CanvasToScreen(point);

    private sealed class Presses(List<string> heard) : Component,
        IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        /// <summary>
        /// Static, so that a test can read it without finding the component. It starts at -1
        /// because 0 is the mouse's own number.
        /// </summary>
        public static int LastPointer { get; private set; } = -1;

        public void OnPointerDown(PointerEvent e) => Hear("down", e);

        public void OnPointerUp(PointerEvent e) => Hear("up", e);

        public void OnPointerClick(PointerEvent e) => Hear("click", e);

        private void Hear(string what, PointerEvent e)
        {
            heard.Add($"{Node.Name} {what}");
            LastPointer = e.PointerId;
        }
    }

    private sealed class Drags(List<string> heard) : Component, IDragHandler
    {
        public void OnBeginDrag(PointerEvent e) => heard.Add($"{Node.Name} begins");

        public void OnDrag(PointerEvent e) => heard.Add($"{Node.Name} drags");

        public void OnEndDrag(PointerEvent e) => heard.Add($"{Node.Name} ends");
    }
}
