/*
 * Checks how DrawList gathers shapes into batches, drops what cannot be seen, cuts bordered
 * sprites and reuses its arrays. Each test starts with a list begun at 1280 by 720, adds shapes in
 * painting order, and reads back the number of calls or the vertices and indices of a batch. The
 * allocation tests repeat whole frames through Draw, which begins the list anew each time, and
 * compare the bytes that AllocatedBy measures.
 */
namespace Quillbrook.Platform.Tests.Rendering;

public sealed class DrawListTests
{
    private readonly DrawList list = new();
    private readonly Sprite frame = new(new Texture(30, 30)) { Border = new SpriteBorder(10, 10, 10, 10) };

    public DrawListTests() => list.Begin(1280, 720);

    /// <summary>
    /// Shapes are 50 wide. At a spacing of 100 neighbours stay apart, so all normal ones share one
    /// call and all additive ones another. At 10 each covers part of the one before, so all 20 need
    /// a call of their own to keep their order.
    /// </summary>
    [Theory]
    [InlineData(100, 2)]
    [InlineData(10, 20)]
    public void Alternating_blends_share_calls_only_where_they_do_not_overlap(int spacing, int calls)
    {
        for (var i = 0; i < 10; i++)
        {
            list.Blend = BlendMode.Normal;
            list.AddSprite(frame, new Rect(i * spacing, 0, 50, 50), Color.White);
            list.Blend = BlendMode.Additive;
            list.AddSprite(frame, new Rect(i * spacing, 0, 50, 50), Color.White);
        }

        Assert.Equal(calls, list.DrawCalls);
    }

    [Theory]
    [InlineData(200, 300)]
    [InlineData(1180, 20)]
    [InlineData(1180, 700)]
    public void A_wide_shape_never_joins_a_batch_below_one_that_it_covers(float x, float y)
    {
        list.AddRect(new Rect(x, y, 20, 10), Color.White);
        list.Blend = BlendMode.Additive;
        list.AddRect(new Rect(x, y, 20, 10), Color.White);
        list.Blend = BlendMode.Normal;
        // Matches the first rectangle's blend but covers the additive one between them. Joining
        // the first batch would paint it underneath, so it needs a third. The small shapes reach x
        // = 1200 at most, within its width of 1210.
        list.AddRect(new Rect(0, 0, 1210, 720), Color.White);

        Assert.Equal(3, list.DrawCalls);
        Assert.Equal(BlendMode.Normal, list[2].Blend);
    }

    [Fact]
    public void Shapes_that_cannot_be_seen_are_dropped()
    {
        list.AddRect(new Rect(-20, 0, 10, 10), Color.White);
        list.AddRect(new Rect(0, 0, 10, 10), Color.Clear);
        list.AddRect(new Rect(0, 0, float.NaN, 10), Color.White);
        // Pushed last, so that the three shapes before it are dropped for reasons of their own:
        // off the screen, transparent, and of a width that is not a number.
        list.PushClip(new Rect(100, 100, 50, 50));
        list.AddRect(new Rect(0, 0, 10, 10), Color.White);

        Assert.Equal(0, list.DrawCalls);
    }

    /// <summary>
    /// The border is 10 on each side. Sliced to 45, the middle stretches from 10 to 35; at 10 the
    /// two borders no longer fit and shrink to 5 each. Tiled repeats the middle, 10 wide, and cuts
    /// the last piece to 5, from 30 to 35.
    /// </summary>
    [Theory]
    [InlineData(SpriteMode.Simple, 45, new float[] { 0, 45 })]
    [InlineData(SpriteMode.Sliced, 45, new float[] { 0, 10, 35, 45 })]
    [InlineData(SpriteMode.Sliced, 10, new float[] { 0, 5, 10 })]
    [InlineData(SpriteMode.Tiled, 45, new float[] { 0, 10, 20, 30, 35, 45 })]
    public void Borders_keep_their_size_until_they_do_not_fit(SpriteMode mode, float width, float[] cuts)
    {
        list.AddSprite(frame, new Rect(0, 0, width, 30), Color.White, mode);

        Assert.Equal(cuts, list[0].Vertices.ToArray().Select(vertex => vertex.Position.X).Distinct().Order());
    }

    [Fact]
    public void A_frame_whose_batches_trade_sizes_with_the_last_ones_grows_no_array()
    {
        // Many plain shapes and a few sprites, then the other way round: the large batch is another one.
        Draw(list, plain: 200, sprites: 2);
        Draw(list, plain: 200, sprites: 2);
        var trading = AllocatedBy(() => Draw(list, plain: 2, sprites: 200));

        // Drawn again, the frame grows nothing; the trading frame must not have grown anything either. (Without
        // optimisations the runtime makes a little for each shape, the same in both frames, so they are compared.)
        var again = AllocatedBy(() => Draw(list, plain: 2, sprites: 200));
        Assert.Equal(again, trading);
        Assert.Equal(2, list.DrawCalls);
        // Each sprite is two triangles, so six indices, and the second batch holds the 200
        // sprites.
        Assert.Equal(200 * 6, list[1].Indices.Length);
    }

    private static long AllocatedBy(Action draw)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        draw();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void A_screen_list_draws_its_first_batch_of_a_whole_board_without_growing()
    {
        var screen = DrawList.ForScreen();
        // The list has only met small frames before the large one, so any room for 300 shapes must
        // have been there from the start.
        Draw(screen, plain: 2, sprites: 2);
        Draw(screen, plain: 2, sprites: 2);

        // As many vertices as a board's pieces falling together, the first time and again.
        var first = AllocatedBy(() => Draw(screen, plain: 300, sprites: 2));
        var again = AllocatedBy(() => Draw(screen, plain: 300, sprites: 2));

        Assert.Equal(again, first);
        // Four vertices for each of the 300 plain shapes.
        Assert.Equal(1200, screen[0].Vertices.Length);
    }

    /// <summary>
    /// The parameter hides the field of the same name, so any list can be drawn on. Plain shapes
    /// fill y from 0 to 50 and sprites from 100 to 150; they never overlap and end in two batches,
    /// plain first.
    /// </summary>
    private void Draw(DrawList list, int plain, int sprites)
    {
        list.Begin(1280, 720);
        for (var i = 0; i < plain; i++)
        {
            list.AddRect(new Rect(i, 0, 50, 50), Color.White);
        }

        for (var i = 0; i < sprites; i++)
        {
            list.AddSprite(frame, new Rect(i, 100, 50, 50), Color.White);
        }
    }
}
