/*
 * Checks which sprite a cover view picks for each of its parts, given its remaining lives and the
 * eight cells around it. Each test takes a view from the pool through Take, passes it flags
 * decoded from a short string such as "l-t- tl", then reads back sprite names and which nodes are
 * active. The main update covers the quarters and inner corners, while a separate call drives the
 * second layer of slime and snow. Since the tile art is absent, the host is told to expect an
 * error containing "tile_" before a piece is looked up.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The quarter-tile covers, whose pieces are named after their surroundings. Their tile art is not shipped.</summary>
public sealed class CellBlockerViewTests : ViewSheet
{
    /// <summary>
    /// Two rows differ only in the diagonal: "--t- tl" gives the plain left-top piece, while "--t-
    /// ----" gives the ver-border one. Slime at two lives still expects a slime-01 name here. A
    /// null piece means that the full body replaces the quarters.
    /// </summary>
    public static TheoryData<string, int, string, string?> TopLeftQuarters => new()
    {
        // Neighbours: l r t b, then the diagonals tl tr bl br.
        { "snow", 1, "---- ----", "tile_snow-01_corner_left-top" },
        { "snow", 1, "l--- ----", "tile_snow-01_hor-border_left-top" },
        { "snow", 1, "--t- tl", "tile_snow-01_left-top" },
        { "snow", 1, "--t- ----", "tile_snow-01_ver-border_left-top" },
        { "slime", 2, "--t- ----", "tile_slime-01_ver-border-b_left-top" },
        { "slime", 1, "l--- ----", "tile_slime-01_hor-border-a_left-top" },
        { "honey", 1, "---- ----", "tile_honey_corner_left-top" },
        { "snow", 1, "lrtb tltrblbr", null },
    };

    [Theory]
    [MemberData(nameof(TopLeftQuarters))]
    public void A_quarter_takes_the_piece_that_its_neighbours_call_for(string kind, int lives, string around, string? piece)
    {
        // The fully surrounded row registers no expected error, because it names no missing piece.
        if (piece is not null)
        {
            host.ExpectError("tile_");
        }

        var view = Take(kind);
        Update(view, lives, around);
        // The full body and the quarter exclude each other, so both flags are checked in every
        // row.
        Assert.Equal(piece is null, view.fullBody.Node.Active);
        Assert.Equal(piece is not null, view.topLeftBody.Node.Active);
        if (piece is not null)
        {
            Assert.Equal(piece, view.topLeftBody.Sprite!.Name);
        }
    }

    [Fact]
    public void An_empty_cell_draws_the_inner_corner_only_where_two_sides_have_the_cover()
    {
        host.ExpectError("tile_");
        var view = Take("snow");
        // Zero lives makes the cell itself empty; left and top are set but the diagonal between
        // them is not.
        Update(view, 0, "l-t- ----");
        Assert.Equal("tile_snow-01_inner_left-top", view.topLeftInner.Sprite!.Name);
        Assert.Equal(
            [true, false, false, false, false],
            new[] { view.topLeftInner, view.topRightInner, view.botLeftInner, view.botRightInner, view.fullBody }
                .Select(part => part.Node.Active));

        // The same view is updated again, so the corner shown a moment ago has to be switched off,
        // not merely left alone.
        Update(view, 0, "--t- ----");
        Assert.False(view.topLeftInner.Node.Active);
    }

    /// <summary>
    /// The suffix lists the sides whose flag is false, in the order bot, left, top, right. With
    /// "-r-b" the left and top are open, giving "_left-top"; with "lrtb" nothing is open and the
    /// suffix disappears.
    /// </summary>
    [Theory]
    [InlineData("lrtb", "tile_slime-02")]
    [InlineData("----", "tile_slime-02_bot-left-top-right")]
    [InlineData("-r-b", "tile_slime-02_left-top")]
    public void Slimes_second_layer_names_its_open_sides(string sides, string piece)
    {
        host.ExpectError("tile_");
        var slime = (M3SlimeView)Take("slime");
        slime.UpdateVusualForOtherLives(2, true, Has(sides, 'l'), Has(sides, 'r'), Has(sides, 't'), Has(sides, 'b'),
            false, false, false, false);
        Assert.Equal(piece, slime.secondLife.Sprite!.Name);

        // All eight neighbours are set here, yet the false second argument alone must hide the
        // layer.
        slime.UpdateVusualForOtherLives(2, false, true, true, true, true, true, true, true, true);
        Assert.False(slime.secondLife.Node.Active);
    }

    /// <summary>
    /// A diagonal adds an inner piece only on a side that is not itself covered: "---- tltr" yields
    /// inner-left-right, but in "-rt- tltr" the set r leaves just inner-left.
    /// </summary>
    [Theory]
    [InlineData("l-t- tl", "tile_snow-02_diagonal-connection", null)]
    [InlineData("l-t- ----", "tile_snow-02_ver-hor-connection", null)]
    [InlineData("---- tltr", "tile_snow-02", "tile_snow-02_inner-left-right")]
    [InlineData("-rt- tltr", "tile_snow-02_ver-connection", "tile_snow-02_inner-left")]
    public void Snows_second_layer_reaches_to_the_drifts_above_and_left(string around, string drift, string? diagonal)
    {
        host.ExpectError("tile_");
        var snow = (M3SnowView)Take("snow");
        var (l, r, t, b, tl, tr, bl, br) = Flags(around);
        snow.UpdateVusualForOtherLives(2, true, l, r, t, b, tl, tr, bl, br);
        Assert.Equal(drift, snow.secondLife.Sprite!.Name);
        Assert.Equal(diagonal is not null, snow.diagonalInner.Node.Active);
        if (diagonal is not null)
        {
            Assert.Equal(diagonal, snow.diagonalInner.Sprite!.Name);
        }
    }

    private static bool Has(string flags, char side) => flags.Contains(side, StringComparison.Ordinal);

    /// <summary>"lrtb" then, after a space, the diagonals written "tl", "tr", "bl" and "br".</summary>
    private static (bool, bool, bool, bool, bool, bool, bool, bool) Flags(string around)
    {
        // Characters 0 to 3 are the sides and index 4 is the skipped space, so a string shorter
        // than five characters throws. Cutting first keeps the l of "tl" from counting as a left
        // side.
        var (sides, corners) = (around[..4], around[5..]);
        return (Has(sides, 'l'), Has(sides, 'r'), Has(sides, 't'), Has(sides, 'b'),
            corners.Contains("tl", StringComparison.Ordinal), corners.Contains("tr", StringComparison.Ordinal),
            corners.Contains("bl", StringComparison.Ordinal), corners.Contains("br", StringComparison.Ordinal));
    }

    private static void Update(M3CellBlockerView view, int lives, string around)
    {
        // All eight flags are bools, so the compiler would not catch two of them being swapped;
        // the order must match Flags.
        var (l, r, t, b, tl, tr, bl, br) = Flags(around);
        view.UpdateVisualMain(lives, l, r, t, b, tl, tr, bl, br);
    }

    private M3CellBlockerView Take(string kind)
    {
        var prototype = Plain.View<M3CellBlockerView>(kind, parts =>
        {
            SpriteRenderer Piece(string name) => parts.AddSprite(name);
            // Any kind other than "snow" or "slime" becomes a honey view, so a misspelt kind fails
            // later on a sprite name or a cast instead of here.
            M3CellBlockerView view = kind switch
            {
                "snow" => new M3SnowView { secondLife = Piece("Second Life"), diagonalInner = Piece("Diagonal Inner") },
                "slime" => new M3SlimeView { secondLife = Piece("Second Life") },
                _ => new M3HoneyView(),
            };
            (view.fullBody, view.topLeftBody, view.topRightBody, view.botLeftBody, view.botRightBody) =
                (Piece("Full"), Piece("Top Left"), Piece("Top Right"), Piece("Bottom Left"), Piece("Bottom Right"));
            (view.topLeftInner, view.topRightInner, view.botLeftInner, view.botRightInner) =
                (Piece("Inner Top Left"), Piece("Inner Top Right"), Piece("Inner Bottom Left"), Piece("Inner Bottom Right"));
            return view;
        });
        // The tests work on the pooled instance, not on the prototype, and their casts to the
        // slime and snow types rely on it having the prototype's type.
        var taken = ViewPool.Shared.Spawn(prototype, sheet);
        taken.Node.Active = true;
        return taken;
    }
}
