/*
 * Checks by pixels that the tutorial shade dims the canvas except where active holes lie. The
 * constructor builds the canvas, hands the shade a node whose children are the holes and adds four
 * of them, one inactive. The tests capture a frame and read pixels: black means undimmed, since
 * nothing else is drawn.
 */
using Quillbrook.Board.Visual.Tutorial;
using Quillbrook.Platform.Controls;

namespace Quillbrook.Board.Tests.Visual;

/// <summary>A 100 by 100 canvas at one pixel a unit, its origin in the middle, dimmed by a half-clear shade.</summary>
public sealed class TutorialShadeTests : IDisposable
{
    private readonly TestHost host = new(100, 100);
    private readonly Node holes;

    public TutorialShadeTests()
    {
        var canvas = Stage.Create("Canvas").Add(new Canvas { ReferenceSize = new Vector2(100, 100) });
        var shade = canvas.Node.AddChild("Shade").Stretched().Add(new TutorialShade { Color = Color.Red.WithAlpha(0.5f) });
        holes = canvas.Node.AddChild("Holes").Stretched();
        shade.Holes = holes;
        // This hole spans x from 25 to 35 and y from -20 to 20, and the next two span x from -15
        // to 15 and from -35 to -5, so those two overlap between -15 and -5.
        Hole(30, 0, 10, 40);
        Hole(0, 0, 30, 10);
        Hole(-20, 0, 30, 30);
        Hole(0, 35, 10, 10).Active = false;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void Dims_once_everywhere_but_the_active_holes_however_they_overlap()
    {
        var picture = host.Capture();
        Color At(int x, int y) => picture.GetPixel(50 + x, 50 + y);
        var dimmed = At(-48, -48);
        // Without this check a shade that draws nothing would pass for the dimmed points below.
        Assert.NotEqual(Color.Black, dimmed);

        (string Where, int X, int Y, bool IsDimmed)[] points =
        [
            ("inside one hole", -30, 0, false),
            ("where two holes overlap", -10, 0, false),
            ("between two holes", 20, 0, true),
            ("in a tall hole beside a short one", 30, 18, false),
            ("above a hole", -30, 18, true),
            ("over an inactive hole", 0, 35, true),
            ("the other corner", 48, 48, true),
        ];
        foreach (var (where, x, y, isDimmed) in points)
        {
            Assert.True(At(x, y) == (isDimmed ? dimmed : Color.Black), $"{where}: {At(x, y)}");
        }
    }

    [Fact]
    public void Follows_holes_that_move_from_frame_to_frame()
    {
        // Moves the third hole up by 30, so that it spans y from 15 to 45. Pixel (30, 80) now lies
        // inside it, and (30, 38), which it used to cover, must be dimmed again.
        holes.Children[2].At(-20, 30);
        var picture = host.Capture();

        Assert.Equal(Color.Black, picture.GetPixel(30, 80));
        Assert.NotEqual(Color.Black, picture.GetPixel(30, 50 - 12));
    }

    private Node Hole(float x, float y, float width, float height) =>
        holes.AddChild("Hole").Sized(width, height).CenteredOn(Anchor.Center, x, y);
}
