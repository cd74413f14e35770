/*
 * Paints known shapes and compares single pixels of the captured picture. Some tests go through
 * the scene: Square hangs a sprite that fills the view below the camera, and AssertPixel captures
 * a new frame through the host. Others fill a DrawList from Frame and hand it to the display
 * device directly, which leaves nodes and cameras out. Pixel coordinates count from the lower left
 * corner, so y 90 is near the top. Colours are mostly compared through AssertClose, which allows
 * for rounding.
 */
using Quillbrook.Platform.Assets;

namespace Quillbrook.Platform.Tests.Rendering;

/// <summary>A screen of 100 by 100 pixels that shows the world from -0.5 to 0.5, painted by SDL.</summary>
public sealed class PaintingTests : IDisposable
{
    private readonly TestHost host = new(100, 100);
    private readonly Camera camera = Stage.Create("Camera").Add(new Camera { OrthographicSize = 0.5f });

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_sprite_is_upright_and_follows_flips_rotation_and_changed_pixels()
    {
        var sprite = Square(Color.Blue);
        var texture = sprite.Sprite!.Texture;
        // Row 1 is the texture's upper row, so the red texel shows at the upper left, 10,90.
        texture.SetPixel(0, 1, Color.Red);
        AssertPixel(Color.Red, 10, 90);
        AssertPixel(Color.Blue, 10, 10);

        sprite.FlipX = true;
        AssertPixel(Color.Red, 90, 90);

        // Minus 90 degrees turns clockwise: the red corner goes from the upper right to the lower
        // right.
        sprite.Node.Rotation = -90;
        AssertPixel(Color.Red, 90, 10);

        // The texture has been painted by now, so the change must reach a picture already in use.
        texture.SetPixel(0, 1, Color.Green);
        AssertPixel(Color.Green, 90, 10);
    }

    [Theory]
    [InlineData(BlendMode.Normal, 1f, "#4080C0")]
    [InlineData(BlendMode.Normal, 0.5f, "#6080A0")]
    [InlineData(BlendMode.Additive, 0.5f, "#A0C0E0")]
    [InlineData(BlendMode.Multiply, 1f, "#204060")]
    [InlineData(BlendMode.Multiply, 0.5f, "#506070")]
    public void Blends_combine_with_the_background_by_the_inherited_opacity(BlendMode blend, float opacity, string seen)
    {
        // Worked on the first channel, with the background at 128 and the sprite at 64: Normal at
        // half opacity gives (64 + 128) / 2 = 96, Additive 128 + 32 = 160, Multiply 128 * 64 / 255
        // = 32, and Multiply at half opacity 80, midway between 128 and 32.
        camera.Background = Color.Gray;
        var sprite = Square(Color.White);
        // This lower right texel is white but fully transparent, so in each blend the background
        // has to stay as it was at 90,10.
        sprite.Sprite!.Texture.SetPixel(1, 0, Color.White.WithAlpha(0));
        (sprite.Color, sprite.Blend) = (Color.Hex("#4080C0"), blend);
        // The group sits on the camera's node, the sprite's parent, so the opacity reaches the
        // sprite by inheritance.
        camera.Node.Add<OpacityGroup>().Opacity = opacity;

        AssertPixel(Color.Hex(seen), 10, 90);
        AssertPixel(Color.Gray, 90, 10);
    }

    [Fact]
    public void Screen_points_match_the_picture_of_a_moved_camera()
    {
        var sprite = Square(Color.Red);
        // Square makes a child of the camera; without a parent of its own the sprite would travel
        // along when the camera moves.
        sprite.Node.SetParent(Stage.Create("World"));
        (sprite.Size, sprite.Node.Position) = (new Vector2(0.1f), new Vector2(3.25f, 1.75f));
        camera.Node.Position = new Vector2(3, 2);

        // The sprite lies 0.25 right of and 0.25 below the camera. At 100 pixels a unit from the
        // centre 50,50 that is 75,25.
        Assert.Equal(new Vector2(75, 25), camera.WorldToScreen(sprite.Node.Position));
        Assert.Equal(sprite.Node.Position, camera.ScreenToWorld(new Vector2(75, 25)));
        AssertPixel(Color.Red, 75, 25);
        AssertPixel(Color.Black, 75, 75);
    }

    [Fact]
    public void A_camera_captures_onto_transparency_at_any_size()
    {
        Square(Color.Red).Alpha = 0.5f;

        // The height of 20 pixels still shows one unit, so the sprite covers the middle 20 of the
        // 40 columns and column 2 stays empty.
        var picture = camera.Capture(40, 20, Color.Clear);

        // Full red at half alpha is expected: the transparent background must not darken the
        // colour.
        AssertClose(Color.Red.WithAlpha(0.5f), picture.GetPixel(20, 12));
        Assert.Equal(0, picture.GetPixel(2, 10).A);
    }

    [Fact]
    public void Nested_clips_confine_a_shape_to_what_they_share()
    {
        var list = Frame();
        list.PushClip(new Rect(0, 0, 50, 30));
        // The two clips share x 20 to 50 and y 0 to 30. Of the points below, the first lies
        // inside, the others just left of, right of and above that area.
        list.PushClip(new Rect(20, 0, 80, 100));
        list.AddRect(new Rect(0, 0, 100, 100), Color.Red);

        var picture = Display.Device!.Capture(list);

        Assert.Equal(
            [Color.Red, Color.Black, Color.Black, Color.Black],
            [picture.GetPixel(48, 28), picture.GetPixel(18, 10), picture.GetPixel(52, 10), picture.GetPixel(30, 32)]);
    }

    [Fact]
    public void A_clipped_picture_shows_only_inside_its_clip_however_it_crosses_it_frame_after_frame()
    {
        var plain = Square(Color.Red).Sprite!.Texture;
        var texture = Square(Color.Red).Sprite!.Texture;
        texture.SetPixel(1, 1, Color.Green);
        for (var frame = 0; frame < 3; frame++)
        {
            var list = Frame();
            list.PushClip(new Rect(20, 20, 60, 60));
            list.AddQuad(texture, new Rect(10, 10, 40, 40), new Rect(0, 0, 1, 1), Color.White);
            list.AddQuad(texture, new Rect(70, 30, 20, 20), new Rect(0, 0, 1, 1), Color.White);
            // Turned by 45 degrees, the square of side 10 reaches about 7.07 from its centre, so
            // its top corner comes to 82.07, beyond the clip's edge at 80.
            list.Transform = Matrix3x2.CreateRotation(MathF.PI / 4, new Vector2(50, 75));
            list.AddQuad(plain, new Rect(45, 70, 10, 10), new Rect(0, 0, 1, 1), Color.White);
            list.PopClip();
            // The clip and the rotation are both undone before the last quad, which lies at the
            // left edge outside the clip and has to appear whole.
            list.Transform = Matrix3x2.Identity;
            list.AddQuad(plain, new Rect(0, 90, 10, 10), new Rect(0, 0, 1, 1), Color.White);

            var picture = Display.Device!.Capture(list);

            // Inside, across the left, bottom and right sides and the top corner of a turned square; then outside.
            Assert.Equal(
                [Color.Red, Color.Green, Color.Red, Color.Red, Color.Black, Color.Black, Color.Black, Color.Black, Color.Red],
                [
                    picture.GetPixel(25, 25), picture.GetPixel(45, 45), picture.GetPixel(75, 35), picture.GetPixel(50, 78),
                    picture.GetPixel(15, 30), picture.GetPixel(30, 15), picture.GetPixel(85, 35), picture.GetPixel(50, 82),
                    picture.GetPixel(5, 95),
                ]);
        }
    }

    [Fact]
    public void A_clip_area_cuts_what_lies_below_it_yet_keeps_it_in_one_batch_with_the_rest()
    {
        var back = Square(Color.White);
        back.Color = Color.Blue;
        var cut = camera.Node.AddChild("Cut");
        // The area is the left half of the view, x from -0.5 to 0, so the front sprite shows at
        // column 30 and the back one at column 70.
        cut.Add(new ClipArea { Area = new Rect(-0.5f, -0.5f, 0.5f, 1) });
        // Both sprites use one texture and differ by tint, clip and rotation, none of which may
        // split the batch counted below.
        var front = cut.AddChild("Front", new SpriteRenderer { Sprite = back.Sprite, Size = Vector2.One, SortingOrder = 1 });
        (front.Color, front.Node.Rotation) = (Color.Red, 30);

        Assert.Equal(1, host.Draw().DrawCalls);
        AssertPixel(Color.Red, 30, 50);
        AssertPixel(Color.Blue, 70, 50);

        cut.Get<ClipArea>()!.Enabled = false;
        AssertPixel(Color.Red, 70, 50);
    }

    [Fact]
    public void Upright_quads_meet_without_seams_and_keep_hairlines_while_other_triangles_stay_as_drawn()
    {
        var white = Square(Color.White).Sprite!.Texture;
        var list = Frame();
        // The strips meet at 23.3 and 56.7, inside a pixel. If each strip merely blended its
        // partial coverage, those columns would come out darker than the rest.
        foreach (var (from, to) in new[] { (10f, 23.3f), (23.3f, 56.7f), (56.7f, 90f) })
        {
            list.AddQuad(white, new Rect(from, 40, to - from, 20), new Rect(0, 0, 1, 1), Color.White);
        }

        // The hairline is 0.3 wide and lies within column 50, so rounding its edges to whole
        // pixels could make it disappear.
        list.AddQuad(white, new Rect(50.2f, 70, 0.3f, 20), new Rect(0, 0, 1, 1), Color.White);

        // Two triangles that share a side cover the square but for a wedge on its left.
        Vertex Corner(float x, float y) => new(new Vector2(x, y), Color.White, new Vector2(0.5f));
        // The triangles overlap on the right and leave the left open. Point 12,20 lies in neither,
        // so a painter that took four corners for a full rectangle would wrongly whiten it.
        list.AddMesh(white, [Corner(10, 30), Corner(30, 30), Corner(30, 10), Corner(10, 10)], [0, 1, 2, 1, 2, 3]);

        var picture = Display.Device!.Capture(list);

        var row = Enumerable.Range(10, 80).Select(x => picture.GetPixel(x, 50).R);
        Assert.True(row.Min() > 0.97f, $"A seam as dark as {row.Min()}");
        Assert.True(picture.GetPixel(50, 80).R > 0.2f, "The hairline vanished");
        Assert.Equal([Color.Black, Color.White], [picture.GetPixel(12, 20), picture.GetPixel(28, 20)]);
    }

    [Fact]
    public void A_quad_mirrored_by_its_corners_is_painted_like_one_mirrored_by_its_texture()
    {
        var texture = Square(Color.Red).Sprite!.Texture;
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(1, 1, Color.Green);
        var list = Frame();
        // The negative width runs the texture from right to left. The second quad gets the same by
        // starting its corners on the right. Each texture column has one colour, so the vertical
        // direction does not matter.
        list.AddQuad(texture, new Rect(10, 10, 80, 30), new Rect(1, 0, -1, 1), Color.White);
        var (white, top, bottom) = (Color.White, 90f, 60f);
        list.AddQuad(
            texture,
            new Vertex(new(90, top), white, new(0, 0)),
            new Vertex(new(10, top), white, new(1, 0)),
            new Vertex(new(10, bottom), white, new(1, 1)),
            new Vertex(new(90, bottom), white, new(0, 1)));

        var picture = Display.Device!.Capture(list);

        for (var x = 10; x < 90; x += 5)
        {
            AssertClose(picture.GetPixel(x, 25), picture.GetPixel(x, 75));
        }
    }

    [Theory]
    [InlineData(1, 0, -1, 1)]
    [InlineData(0, 1, 1, -1)]
    [InlineData(1, 1, -1, -1)]
    public void A_quad_mirrored_either_way_lies_where_an_unmirrored_one_does(float u, float v, float width, float height)
    {
        // The picture is drawn at twice its size, and SDL placed a mirrored copy only on whole pixels of the picture.
        var white = Square(Color.White).Sprite!.Texture;
        var list = Frame();
        list.AddQuad(white, new Rect(10.3f, 10.3f, 30.7f, 29.9f), new Rect(0, 0, 1, 1), Color.White);
        list.AddQuad(white, new Rect(50.3f, 10.3f, 30.7f, 29.9f), new Rect(u, v, width, height), Color.White);

        var picture = Display.Device!.Capture(list);

        // The copies lie exactly 40 pixels apart. The scan from 5 to 44 crosses both edges of the
        // first quad, near 10 and 41, along a row and along a column, so a shift of part of a
        // pixel shows.
        for (var i = 5; i < 45; i++)
        {
            AssertClose(picture.GetPixel(i, 25), picture.GetPixel(i + 40, 25));
            AssertClose(picture.GetPixel(25, i), picture.GetPixel(65, i));
        }
    }

    [Fact]
    public void A_line_tapers_and_a_trail_follows_its_node_and_then_fades_away()
    {
        // The width falls from 0.4 to 0 along the line. At column 10 it reaches about 18 pixels to
        // either side of row 75, which covers row 88; at column 90 it reaches 2.
        var line = camera.Node.AddChild("Line", new LineRenderer { Width = 0.4f, WidthAlong = [1, 0] });
        line.SetPoints(new(-0.5f, 0.25f), new(0, 0.25f), new(0.5f, 0.25f));
        var trail = camera.Node.AddChild("Trail", new TrailRenderer { Color = Color.Red, Life = 0.2f });
        for (var frame = 0; frame <= 10; frame++)
        {
            trail.Node.Position = new Vector2(frame * 0.1f - 0.5f, -0.25f);
            host.Step();
        }

        AssertPixel(Color.White, 10, 88);
        AssertPixel(Color.Black, 90, 88);
        AssertPixel(Color.Red, 15, 25);

        // The node now stands still for 0.25 seconds, longer than the trail's life of 0.2, so even
        // its newest part must be gone.
        host.Run(0.25f);
        AssertPixel(Color.Black, 95, 25);
    }

    [Fact]
    public void A_picture_file_is_painted_and_a_missing_one_is_reported()
    {
        var sprite = Square(Color.Green);
        var path = Path.Combine(host.DataFolder, "green.png");
        File.WriteAllBytes(path, Png.Encode(sprite.Sprite!.Texture));
        sprite.Sprite = new Sprite(Texture.FromFile(path));
        AssertPixel(Color.Green, 30, 60);

        // The error is announced before the capture in AssertPixel. Black where green was shows
        // that the former picture is not kept.
        host.ExpectError("Missing picture");
        sprite.Sprite = new Sprite(Texture.FromFile(path + ".gone", 2, 2));
        AssertPixel(Color.Black, 30, 60);
    }

    [Fact]
    public void A_page_of_the_game_s_art_that_cannot_be_decoded_ends_the_game_with_the_file_named()
    {
        using var content = new ScratchContent();
        var page = Png.Encode(Square(Color.Green).Sprite!.Texture);
        // The index is 33 bytes of signature and header, then 8 of the next chunk's length and
        // type. The byte belongs to the zlib header, whose check value no longer fits once a bit
        // is flipped.
        page[41] ^= 0x10; // the first byte of the compressed data
        content.Write("art/page.png", page);
        Square(Color.Green).Sprite = new Sprite(Texture.FromFile(Path.Join(content.Folder, "art/page.png"), 2, 2));

        host.Capture();

        // Capture returns normally and the failure is read from App. Its message gives the path
        // relative to the content folder.
        Assert.StartsWith("Cannot read the content file \"art/page.png\": ", Assert.IsType<ContentException>(App.Failure).Message, StringComparison.Ordinal);
    }

    private static void AssertClose(Color expected, Color actual)
    {
        // The gap is the length of the difference over four channels; 0.03 allows about 7 steps of
        // 255 in a single channel.
        var gap = expected - actual;
        Assert.True(new Vector4(gap.R, gap.G, gap.B, gap.A).Length() < 0.03f, $"Expected {expected}, saw {actual}");
    }

    /// <summary>
    /// Gives a list the size of the host's screen, cleared to black, so that black in a result
    /// means unpainted.
    /// </summary>
    private static DrawList Frame()
    {
        var list = new DrawList();
        list.Begin(100, 100);
        list.Clear(Color.Black);
        return list;
    }

    private void AssertPixel(Color expected, int x, int y) => AssertClose(expected, host.Capture().GetPixel(x, y));

    /// <summary>
    /// Fills the four texels of a new texture, so a test may change one square's pixels without
    /// touching another's. One unit in size at the camera's position, it covers the whole view.
    /// </summary>
    private SpriteRenderer Square(Color color)
    {
        var texture = new Texture(2, 2);
        for (var i = 0; i < 4; i++)
        {
            texture.SetPixel(i % 2, i / 2, color);
        }

        return camera.Node.AddChild("Square", new SpriteRenderer { Sprite = new Sprite(texture), Size = Vector2.One });
    }
}
