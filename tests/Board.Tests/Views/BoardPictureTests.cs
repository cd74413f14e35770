/*
 * Opens boards with the real art, lets the host run for set spans of time, saves screenshots and,
 * in many tests, inspects the views behind them. Time matters throughout: icons fade in and pieces
 * fall, so a test runs the host before it reads a view. The swap-mode tests mostly start from
 * Open, the tap-mode ones call BoardFixture.Play themselves and often read icons through BadgeOn.
 * Portal tests measure rings with RingBounds in the frame of their cell and pass the result to
 * AssertClearOfEdges. Effect tests take a strip of pictures, then settle the board and check that
 * play goes on.
 */
using System.Numerics;
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Rules.Strategy;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Views;

/// <summary>
/// Boards of every piece and every bonus going off, drawn from the shipped content and left under artifacts/screens
/// for the eye. The host fails a test on any missing sprite, clip or sound, so each picture also proves its names.
/// </summary>
public sealed class BoardPictureTests
{
    /// <summary>
    /// Two rows of eight without equal neighbours. Rows written between fillers must be eight cells
    /// wide as well, and one filler ahead of them puts the first at row index 2.
    /// </summary>
    private const string Filler = "R G B Y P O R G|B Y P O R G B Y";

    [Fact]
    public void Every_marble_bonus_and_cover_draws_from_the_shipped_art()
    {
        using var board = Open(
            "R G B Y P O R G|B Y P O R G B Y|hspring vspring kite lightning+R bomb2 bomb3 bomb4 evobombrandom|"
            + "G B Y P O R G B|R+chain R+chain2 G+vine2 G+vine B+ice3 B+ice1 Y+jelly2 Y+gold|P O R G B Y P O|"
            + "K C W $ * ? R G|Y P O R G B Y P");
        board.Host.Screenshot("sheet-marbles-bonuses-covers");
    }

    [Fact]
    public void Every_obstacle_at_each_of_its_lives_draws_from_the_shipped_art()
    {
        using var board = Open(
            "box3 box2 box1 granite2 granite1 staticgranite trash2 trash1|"
            + "ground3 ground2 ground1 goldground3 goldground1 bush3 bush2 bush1|"
            + "fireworks3 fireworks1 icecube3 icecube1 jellycube3 jellycube1 honeypot3 honeypot1|"
            + "cupcake cupcake R+walltop G+wallleft mold+wantsFox3 mold+wantsFox3 immortalbush immortalbush|"
            + "cherry souvenir icebomb+R colorizedblocker+B R+mist1 G+mist1 B Y|"
            + "R G+topaz B Y+topaz2x1 P O+worm R+up G+left|"
            + "R+in1 G Y P O R G+out1 B+exit|"
            + "R+spawn G+spawn1 B+spawn2 Y+spawn3 P O R G");
        board.Host.Screenshot("sheet-obstacles");
    }

    [Fact]
    public void In_the_tap_mode_every_marble_wears_the_badge_of_the_bonus_that_its_group_would_leave()
    {
        using var board = BoardFixture.Play(
            new TestTier("R R R R R P|G G G G B P|Y Y Y Y Y Y|Y B O B O B|O P O P O P") { Colors = "RGBYPO" },
            MatchStrategyType.Tap2);
        // Gives the badges time to fade in, since Badge below reads an icon that is not yet opaque
        // as none.
        board.Host.Run(0.5f);
        board.Host.Screenshot("sheet-tap-badges");

        string? Badge(int row, int col)
        {
            var marble = (M3GenericMarbleView)board.Engine.Visualizer.GetElementView(board[row, col]!)!.GetElemView!;
            var badge = marble.BonusIcon!;
            if (!badge.BonusIcon.Node.ActiveInHierarchy || badge.BonusIcon.Alpha < 0.99f)
            {
                return null;
            }

            Assert.True(badge.BonusBack.Node.ActiveInHierarchy);
            // A spring has a sprite for each direction, and either counts here.
            return badge.BonusIcon.Sprite == badge.KiteSprite ? "kite"
                : badge.BonusIcon.Sprite == badge.LineSprite || badge.BonusIcon.Sprite == badge.LineVerticalSprite ? "spring"
                : "other";
        }

        // Five reds make a kite. The six yellows of row 2 and the one under them at (3, 0) make
        // seven, a spring. Four greens and the lone O at (4, 0) earn nothing.
        Assert.All(new[] { (0, 0), (0, 4) }, at => Assert.Equal("kite", Badge(at.Item1, at.Item2)));
        Assert.All(new[] { (2, 0), (3, 0), (2, 5) }, at => Assert.Equal("spring", Badge(at.Item1, at.Item2)));
        Assert.All(new[] { (1, 0), (1, 4), (4, 0) }, at => Assert.Null(Badge(at.Item1, at.Item2)));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void Each_of_the_four_bonuses_has_a_badge_of_its_own_at_both_window_sizes(int width, int height)
    {
        // Groups of 5, 7, 9 and 11 in the first six rows; the last row holds only pairs.
        const string Rows = "R R R R R P G B|Y Y Y Y Y Y Y P|O O O O O O O O|O B P B P B P B|G G G G G G G G|"
            + "G G G B P B P B|P B P B P B P B";
        using var board = BoardFixture.Play(new TestTier(Rows) { Colors = "RGBYPO" }, MatchStrategyType.Tap2);
        // The window changes after the board is built, so the layout has to follow; the run after
        // it covers that and the fade.
        board.Host.Resize(width, height);
        board.Host.Run(0.5f);
        board.Host.Screenshot($"sheet-tap-badges-{width}x{height}");

        (int Row, int Col, string Badge)[] expected =
            [(0, 4, "kite"), (1, 6, "spring"), (3, 0, "bomb"), (5, 2, "lightning"), (6, 4, "none"), (0, 5, "none")];
        // The O at (3, 0) joins the eight above it for nine, and three greens in row 5 join the
        // eight of row 4 for eleven. The cell (6, 4) belongs to a pair and (0, 5) stands alone, so
        // both stay bare.
        foreach (var (row, col, badge) in expected)
        {
            Assert.Equal(badge, BadgeOn(board, row, col));
        }

        // A badge in the last column stays inside the board's frame.
        var back = ((M3GenericMarbleView)board.Engine.Visualizer.GetElementView(board[2, 7]!)!.GetElemView!).BonusIcon!.BonusBack;
        // The distance between neighbouring columns is the cell's width in the world, and half of
        // it past the centre of column 7 is the board's right edge.
        float cell = board.Engine.GenerateScorePosition(0, 1).X - board.Engine.GenerateScorePosition(0, 0).X;
        float boardRight = board.Engine.GenerateScorePosition(2, 7).X + (cell / 2);
        // The bounds are in the badge's own frame, so its right side is taken to the world before
        // the two are compared.
        float badgeRight = back.Node.ToWorld(new Vector2(back.LocalBounds.XMax, 0)).X;
        Assert.True(badgeRight <= boardRight, $"The badge reaches {badgeRight}, past the board's edge at {boardRight}.");
    }

    [Fact]
    public void A_group_that_falls_together_shows_its_badge_once_its_last_marble_has_landed()
    {
        // Tapping the reds drops two yellows beside three others: a group of five that lands as the turn plays.
        using var board = BoardFixture.Play(
            new TestTier("Y Y G B G|R R B G B|G Y Y Y P") { Colors = "RGBYPO", Refill = false }, MatchStrategyType.Tap2);
        board.Host.Run(0.5f);
        // Before the tap the three yellows in the bottom row are too few for a badge.
        Assert.Equal("none", BadgeOn(board, 2, 2));

        // Click starts the turn without playing it out, so the look after 0.15 seconds catches the
        // yellows before the group is complete.
        board.Click(1, 0);
        board.Host.Run(0.15f);
        Assert.Equal("none", BadgeOn(board, 2, 2));

        board.Settle();
        board.Host.Run(0.5f);
        Assert.All(new[] { (1, 0), (1, 1), (2, 1), (2, 2), (2, 3) }, at => Assert.Equal("kite", BadgeOn(board, at.Item1, at.Item2)));
    }

    [Theory]
    [InlineData("R+chain", "kite")]
    [InlineData("R+vine", "kite")]
    [InlineData("R+ice1", "none")]
    [InlineData("R+mist1", "none")]
    public void A_bound_marble_counts_in_its_group_and_one_under_ice_or_mist_does_not(string fifth, string badge)
    {
        // Five reds are needed for a kite, so the badge on the first cell tells whether the fifth
        // was counted.
        using var board = BoardFixture.Play(
            new TestTier($"R R R R {fifth}|G B G B G") { Colors = "RGBYPO" }, MatchStrategyType.Tap2);
        board.Host.Run(0.5f);

        Assert.Equal(badge, BadgeOn(board, 0, 0));
    }

    [Fact]
    public void A_spring_badge_that_turns_fades_its_old_icon_out_and_the_same_badge_again_changes_nothing()
    {
        // No two neighbours share a colour, so the marble has no badge from the game and the test
        // drives it by hand.
        using var board = BoardFixture.Play(new TestTier("R G|B Y") { Colors = "RGBYPO" }, MatchStrategyType.Tap2);
        var badge = ((M3GenericMarbleView)board.Engine.Visualizer.GetElementView(board[0, 0]!)!.GetElemView!).BonusIcon!;

        badge.ShowBonusIcon(M3ElementKind.Spring, isHorizontal: true);
        board.Host.Run(0.3f);
        badge.ShowBonusIcon(M3ElementKind.Spring, isHorizontal: false);
        // On a change of direction the second icon takes over the old sprite to fade it out, while
        // the main icon has the new sprite at once.
        Assert.True(badge.BonusIcon2.Node.ActiveInHierarchy);
        Assert.Same(badge.LineSprite, badge.BonusIcon2.Sprite);
        Assert.Same(badge.LineVerticalSprite, badge.BonusIcon.Sprite);

        board.Host.Run(0.3f);
        Assert.False(badge.BonusIcon2.Node.ActiveInHierarchy);
        badge.ShowBonusIcon(M3ElementKind.Spring, isHorizontal: false);
        // Had the repeated call started a new fade, the icon would have dropped below full opacity
        // here, as no time has passed since.
        Assert.Equal(1, badge.BonusIcon.Alpha, 3);

        var error = Assert.Throws<NotImplementedException>(() => badge.ShowBonusIcon(M3ElementKind.Box, true));
        Assert.Equal("No icon for bonus Box", error.Message);
    }

    [Fact]
    public void A_badge_darkens_with_its_marble_keeping_the_hue_of_its_disc_and_lights_up_again()
    {
        using var board = BoardFixture.Play(new TestTier("R R R R R|G B G B G") { Colors = "RGBYPO" }, MatchStrategyType.Tap2);
        board.Host.Run(0.5f);
        var badge = ((M3GenericMarbleView)board.Engine.Visualizer.GetElementView(board[0, 2]!)!.GetElemView!).BonusIcon!;
        // Read before the darkening, as both later checks of the disc are made against it.
        Color disc = badge.BonusBack.Color;

        // The icon takes the tint; the disc only grows as dark as the tint is on the whole.
        Color dark = new(0.6f, 0.5f, 0.7f, 1);
        // The mean of 0.6, 0.5 and 0.7 is 0.6, so the disc is expected at 0.6 of its own colour in
        // each channel. Its hue stays, whereas the icon takes the uneven tint as it is.
        board.Engine.Visualizer.SetElementDarklighted(board[0, 2]!, dark: true, dark);
        board.Host.Run(0.3f);
        AssertNear(dark, badge.BonusIcon.Color);
        // Scaling a colour scales its alpha too, so the alpha is put back to 1: the disc darkens
        // but does not turn transparent.
        AssertNear((disc * 0.6f).WithAlpha(1), badge.BonusBack.Color);

        board.Engine.Visualizer.SetElementDarklighted(board[0, 2]!, dark: false);
        board.Host.Run(0.3f);
        AssertNear(Color.White, badge.BonusIcon.Color);
        AssertNear(disc, badge.BonusBack.Color);

        // Adds up the differences of the four channels, so the limit of 0.01 holds for the colour
        // as a whole.
        static void AssertNear(Color expected, Color actual) => Assert.True(
            Math.Abs(expected.R - actual.R) + Math.Abs(expected.G - actual.G) + Math.Abs(expected.B - actual.B)
            + Math.Abs(expected.A - actual.A) < 0.01f, $"{actual} is not {expected}");
    }

    [Fact]
    public void The_badges_go_when_the_won_level_starts_its_final_blow()
    {
        // Four yellows and the one under them at (2, 0) make a group of five. The two reds above
        // are the goal, and the single move is enough to win.
        using var board = BoardFixture.Play(
            new TestTier("R R G B|Y Y Y Y|Y G B G") { Colors = "RGBYPO", Goals = "R:2", Moves = 1, Refill = false },
            MatchStrategyType.Tap2);
        board.Host.Run(0.5f);
        Assert.Equal("kite", BadgeOn(board, 1, 0));

        board.Tap(0, 0);
        board.Host.Run(0.5f);

        Assert.True(board.IsWon);
        // The yellow row is still on the board, as BadgeOn reads its marbles, so the badges went
        // because the level was won and not because the group burst.
        Assert.All(Enumerable.Range(0, 4), col => Assert.Equal("none", BadgeOn(board, 1, col)));
    }

    [Fact]
    public void A_heart_way_turns_its_corners_towards_the_cells_it_joins()
    {
        using var board = Open(
            "heart1 R+way1 G+way1 B|Y P O+way1 R|G+way1 B+way1 Y+way1 P|O+way1 R G B|pair1 Y P O");
        board.Host.Screenshot("sheet-heart-way");
    }

    [Fact]
    public void A_souvenir_exit_is_marked_under_its_cell_and_nowhere_else()
    {
        using var board = Open("R G B|Y P+exit O|R G B");

        // The pattern also passes over cells that have no exit animator.
        var exits = Stage.FindAllOfType<QVCellView>()
            .Where(cell => cell.SouvenirExitAnimator is { Node.ActiveInHierarchy: true }).ToList();
        var cell = Assert.Single(exits);
        var mark = cell.SouvenirExitAnimator!;
        Assert.True(mark.IsStatePlaying("idle"));
        // Ties the one mark found to the cell at row 1, column 1. World Y grows upwards, so the
        // mark under the cell has the smaller Y below.
        Assert.Equal(board.Engine.Visualizer.GenerateM3Position(1, 1), cell.Node.LocalPosition);
        Assert.Equal(cell.Node.Position.X, mark.Node.Position.X, 3);
        Assert.True(mark.Node.Position.Y < cell.Node.Position.Y);
    }

    [Theory]
    [InlineData("", "board-portal-rings")]
    [InlineData("+left", "board-portal-rings-sideways")]
    public void A_portals_rings_lie_inside_their_cells_on_the_sides_that_pieces_leave_and_come_in_by(string gravity, string picture)
    {
        // Walls on the sides that pieces leave the entrance and come into the exit by, where a ring on the edge
        // would lie half under them.
        string[] rows = gravity == ""
            ? ["R G B Y", "P R+in1 O G", "B Y+walltop P R", "G O B Y", "R P+out1+walltop G B", "Y B O P"]
            : ["R G B Y", "P R+in1+left+wallleft O G", "B Y P R", "G O B+out1+left Y+wallleft", "R P G B", "Y B O P"];
        using var board = Open(string.Join("|", rows));
        board.Host.Screenshot(picture);

        // Cells are found by their exact local position, the same value that GenerateM3Position
        // gives for a row and column; a position that differs in the least finds no cell.
        var cells = Stage.FindAllOfType<QVCellView>().ToDictionary(cell => cell.Node.LocalPosition);
        QVCellView Cell(int row, int col) => cells[board.Engine.Visualizer.GenerateM3Position(row, col)];
        var (entrance, exit) = (Cell(1, 1), gravity == "" ? Cell(4, 1) : Cell(3, 2));
        // The direction in which pieces fall on the portal's cells: down without a gravity mark,
        // left with one.
        var way = gravity == "" ? -Vector2.UnitY : -Vector2.UnitX;
        var cellSize = board.Config.CellSize;
        foreach (var (cell, ring, side) in new[] { (entrance, entrance.PortalEnter, 1), (exit, exit.PortalExit, -1) })
        {
            // With gravity down, an entrance ring centred 20 below the middle gives a dot product
            // of 20. An exit ring 20 above gives -20, and its side of -1 turns that positive, so
            // one test serves both.
            var bounds = RingBounds(cell, ring);
            // Pieces leave the entrance down the gravity and come into the exit against it.
            Assert.True(Vector2.Dot(bounds.Center, way) * side > 0.1f * cellSize.Y, $"{ring.Name} at {bounds}");
            AssertClearOfEdges(bounds, cellSize);
        }
    }

    [Fact]
    public void The_editors_spare_cell_draws_a_portals_rings_where_the_board_does()
    {
        using var board = Open("R+in1 G|B Y+out1");
        var cells = Stage.FindAllOfType<QVCellView>().ToDictionary(cell => cell.Node.LocalPosition);
        QVCellView Cell(int row, int col) => cells[board.Engine.Visualizer.GenerateM3Position(row, col)];
        var spare = SparePrototypes.EditorCell();
        Stage.Active.Add(spare.Node);
        // The spare cell shows both rings at once, whereas on the board the entrance and the exit
        // lie in two cells.
        spare.ConfigCellStatic(false, false, 0, true, true, false);

        foreach (var (game, own) in new[]
            {
                (RingBounds(Cell(0, 0), Cell(0, 0).PortalEnter), RingBounds(spare, spare.PortalEnterContainer!)),
                (RingBounds(Cell(1, 1), Cell(1, 1).PortalExit), RingBounds(spare, spare.PortalExitContainer!)),
            })
        {
            // Both areas are measured in the frame of their own cell, so it does not matter where
            // the spare cell stands on the stage.
            Assert.True(Vector2.Distance(game.Min, own.Min) + Vector2.Distance(game.Max, own.Max) < 1e-4f, $"{own}, not {game}");
        }
    }

    [Fact]
    public void A_shipped_level_with_a_portal_draws_its_rings_inside_their_cells()
    {
        // Single needs exactly one shipped level with portals in its first tier; shipping a
        // second, or removing this one, makes the test throw here. A level without a tier or
        // without portals compares as false.
        var record = new CommonLevelsManager().Levels.Default.Single(level => level.FirstTier?.Portals?.Length > 0);
        var level = new M3Level();
        level.Config(record);
        using var board = new BoardFixture().Open(level);
        board.Host.Run(0.5f);
        board.Host.Screenshot("board-portal-rings-shipped");

        var rings = Stage.FindAllOfType<QVCellView>()
            .SelectMany(cell => new[] { cell.PortalEnter, cell.PortalExit }.Where(ring => ring.ActiveInHierarchy)
                .Select(ring => (cell, ring)))
            .ToList();
        // A portal shows one ring at its entrance and one at its exit.
        Assert.Equal(2 * record.FirstTier!.Portals!.Length, rings.Count);
        Assert.All(rings, pair => AssertClearOfEdges(RingBounds(pair.cell, pair.ring), board.Config.CellSize));
    }

    [Fact]
    public void A_cell_marks_the_way_elements_fall_only_where_a_way_other_than_down_starts_or_turns()
    {
        // Two cells rise together in the first column and two run left along the top; only the first of each is marked.
        using var board = Open("R+up G+left B+left|Y+up P+up O+right|R G B");

        var cells = Stage.FindAllOfType<QVCellView>().ToDictionary(cell => cell.Node.LocalPosition);
        // Gives the unit direction from the cell's centre to its mark, or zero where no mark is
        // shown.
        Vector2 Fall(int row, int col)
        {
            var cell = cells[board.Engine.Visualizer.GenerateM3Position(row, col)];
            var mark = cell.GravityMark!.Node;
            return mark.ActiveInHierarchy ? Vector2.Normalize(mark.Position - cell.Node.Position) : Vector2.Zero;
        }

        (int Row, int Col, Vector2 Way)[] expected =
            [
                (1, 0, Vector2.UnitY), (0, 0, Vector2.Zero), (0, 2, -Vector2.UnitX), (0, 1, Vector2.Zero),
                (1, 1, Vector2.UnitY), (1, 2, Vector2.UnitX), (2, 0, Vector2.Zero),
            ];
        // The cell (0, 0) goes on in the direction of (1, 0) below it and (0, 1) in that of (0,
        // 2), so neither is marked. The cell (2, 0) falls down, the ordinary way, and is bare too.
        foreach (var (row, col, way) in expected)
        {
            var fall = Fall(row, col);
            Assert.True(Vector2.Distance(way, fall) < 0.01f, $"({row}, {col}) falls {fall}, not {way}");
        }
    }

    [Fact]
    public void Each_of_the_three_custom_spawners_wears_a_hood_of_its_own()
    {
        using var board = Open("R+spawn G+spawn1 B+spawn2 Y+spawn3|P O R G");

        // A hood sits on one of two renderers, so the active one is taken. The board has four
        // spawners but three hoods are expected: the plain one wears none.
        var hoods = Stage.FindAllOfType<QVCellView>()
            .Where(cell => cell.SpawnerObject.Node.ActiveInHierarchy || cell.CustomSpawnerObject.Node.ActiveInHierarchy)
            .Select(cell => (cell.SpawnerObject.Node.ActiveInHierarchy ? cell.SpawnerObject : cell.CustomSpawnerObject).Sprite)
            .ToList();
        Assert.Equal(3, hoods.Count);
        Assert.Equal(3, hoods.Distinct().Count());
    }

    [Theory]
    [InlineData("R+spawn1 G B|Y P O|R G B", 0, true)]
    [InlineData("# G B|Y+spawn1 P O|R G B", 1, true)]
    [InlineData("R G B|Y+spawn1 P O|R G B", 1, false)]
    public void A_custom_spawner_shows_what_it_drops_past_its_cell_only_where_no_piece_plays_behind_it(string rows, int row, bool pastEdge)
    {
        // The three boards differ in what lies above the spawner: the board's edge, a hole, or a
        // cell with a piece.
        var tier = new TestTier(rows)
        {
            Colors = "RGBYPO",
            Spawners = [new M3SpawnHolder(M3SpawnKind.Box1, M3SpawnKind.None, -1, 2)],
        };
        using var board = BoardFixture.Play(tier);
        board.Host.Run(0.5f);

        var cells = Stage.FindAllOfType<QVCellView>().ToDictionary(view => view.Node.LocalPosition);
        // The cell in row 2 serves as a ruler, lying 2 - row rows under the spawner: two in the
        // first case and one in the others.
        var (cell, below) = (Cell(row, 0), Cell(2, 0));
        // On screen the board is scaled to fit, so lengths are measured against a row's height there.
        float rowHeight = (cell.Node.Position.Y - below.Node.Position.Y) / (2 - row);
        // Height of the sample above its cell's centre, in rows, so 0.5 is the cell's upper edge.
        // The room past the edge is as high as SpawnerHeight, which gives the upper limit below.
        float sample = (cell.customSpawnerElementView!.Node.Position.Y - cell.Node.Position.Y) / rowHeight;
        Assert.True(cell.CustomSpawnerObject.Node.ActiveInHierarchy);
        if (pastEdge)
        {
            // In the room beyond the cell, clear of the face of the piece on the cell itself.
            Assert.InRange(sample, 0.5f, 0.5f + (board.Config.SpawnerHeight / board.Config.CellSize.Y));
            board.Host.Screenshot(row == 0 ? "sheet-custom-spawner" : "sheet-custom-spawner-under-hole");
        }
        else
        {
            // On its own cell, off the face of the piece behind it.
            Assert.True(sample < 0.5f, $"the sample hangs {sample} of a row up, over the piece behind");
            board.Host.Screenshot("sheet-custom-spawner-inside");
        }

        QVCellView Cell(int row, int col) => cells[board.Engine.Visualizer.GenerateM3Position(row, col)];
    }

    [Theory]
    [InlineData("snow2", "snow1")]
    [InlineData("honey", "honey")]
    [InlineData("slime", "slime")]
    public void Joined_cell_covers_draw_as_one_surface(string thick, string thin)
    {
        // The covered cells form an uneven patch of three, three and one, so the surface has to
        // draw straight edges as well as outer and inner corners.
        using var board = Open(
            $"R+{thick} G+{thick} B+{thick} Y|P+{thick} O+{thick} R+{thin} G|B Y+{thin} P O|R G B Y");
        board.Host.Screenshot($"sheet-cells-{thick}");
    }

    [Fact]
    public void A_cupcake_draws_as_one_cake_on_one_tray_with_an_edge_against_the_next_cupcake()
    {
        // A 2x2 cupcake in the first two columns and a 1x2 one in the third, parted where they touch.
        using var board = Open("cupcake cupcake cupcake R|cupcake cupcake cupcake G|B Y P O");
        foreach (var row in new[] { 0, 1 })
        {
            ((M3CupcakeElem)board[row, 1]!).connectDirections.RemoveDirection(M3Direction.Right);
            ((M3CupcakeElem)board[row, 2]!).connectDirections.RemoveDirection(M3Direction.Left);
        }

        foreach (var (row, col) in new[] { (0, 0), (0, 1), (0, 2), (1, 0), (1, 1), (1, 2) })
        {
            // Draws the six pieces again from their changed links; the views were built while all
            // three columns were still joined.
            board.Engine.Visualizer.UpdateTileableViewForElem(board[row, col]!, -1, beforeDamage: false);
        }

        board.Host.Run(0.1f);
        board.Host.Screenshot("sheet-cupcakes");
        var picture = board.Host.Capture();
        // The last component is 0, so the length of a difference measures red, green and blue and
        // leaves alpha out.
        Vector4 At(Vector2 point)
        {
            var seen = picture.GetPixel((int)point.X, (int)point.Y);
            return new Vector4(seen.R, seen.G, seen.B, 0);
        }

        // The point halfway between two cells is where a seam would show: on their shared edge, or
        // on the shared corner when they lie diagonally.
        Vector2 Between((int Row, int Col) a, (int Row, int Col) b) =>
            (board.ScreenPoint(a.Row, a.Col) + board.ScreenPoint(b.Row, b.Col)) / 2;
        // Screen Y grows downwards, so the lower row minus the upper gives a positive height.
        var cell = board.ScreenPoint(1, 0).Y - board.ScreenPoint(0, 0).Y;
        // A sample well inside the first piece, below and to the right of its centre, against
        // which the borders are compared.
        var icing = At(board.ScreenPoint(0, 0) + new Vector2(cell * 0.3f, cell * 0.35f));

        // Across its own cells the icing runs on, in both directions and through the middle of the cake.
        Assert.True((At(Between((0, 0), (0, 1))) - icing).Length() < 0.05f, "a seam between the pieces of one row");
        Assert.True((At(Between((0, 0), (1, 0))) - icing).Length() < 0.05f, "a tray or seam between the two rows");
        Assert.True((At(Between((0, 0), (1, 1))) - icing).Length() < 0.05f, "a gap at the middle of the cake");

        // Two cupcakes keep an edge between them.
        Assert.True((At(Between((0, 1), (0, 2))) - icing).Length() > 0.2f, "two cupcakes drawn as one slab");

        // The bottom row stands on one tray: its colour runs on across the cells at the tray's height.
        var tray = new Vector2(0, cell * 0.41f);
        var underLeft = At(board.ScreenPoint(1, 0) + tray);
        Assert.True((At(Between((1, 0), (1, 1)) + tray) - underLeft).Length() < 0.05f, "a break in the tray");
        Assert.True((At(board.ScreenPoint(1, 1) + tray) - underLeft).Length() < 0.05f, "two trays under one cupcake");
        Assert.Empty(board.Host.Warnings);
    }

    [Theory]
    [InlineData("hspring", "kite")]
    [InlineData("vspring", "hspring")]
    [InlineData("kite", "kite")]
    [InlineData("lightning+R", "R")]
    [InlineData("lightning+R", "hspring")]
    [InlineData("lightning+R", "lightning+B")]
    [InlineData("bomb2", "R")]
    [InlineData("bomb4", "bomb3")]
    [InlineData("kite", "bomb2")]
    public void A_swapped_bonus_goes_off_with_its_effect(string first, string second)
    {
        // The two fillers' rows put the pair at (2, 2) and (2, 3), the cells that the drag joins.
        using var board = Open($"{Filler}|P O {first} {second} Y P O R|G B Y P O R G B|{Filler}|{Filler}");
        board.Drag((2, 2), (2, 3));
        // A plus sign in a piece's notation becomes a dash in the picture's name.
        var name = $"strip-{first}-{second}".Replace('+', '-');
        for (int frame = 1; frame <= 6; frame++)
        {
            board.Host.Run(0.12f);
            board.Host.Screenshot($"{name}-{frame}");
        }

        board.Settle();
        // After the effect the turn has to come back to the player: a board that hangs in the
        // effect or ends the game fails here.
        Assert.True(board.IsPlayerTurn);
        Assert.Empty(board.Host.Warnings);
    }

    [Theory]
    [InlineData("kite", "hspring")]
    [InlineData("hspring", "vspring")]
    [InlineData("bomb3", "bomb3")]
    [InlineData("bomb3", "hspring")]
    [InlineData("lightning+R", "kite")]
    [InlineData("lightning+R", "lightning+B")]
    public void A_tapped_pair_of_bonuses_flares_before_it_goes_off(string first, string second)
    {
        // Open has no parameter for the mode, so the board is made here with the same colours and
        // refilling, and the half second for it to come to rest follows by hand.
        using var board = BoardFixture.Play(
            new TestTier($"{Filler}|P O {first} {second} Y P O R|G B Y P O R G B|{Filler}|{Filler}") { Colors = "RGBYPO", Refill = true },
            MatchStrategyType.Tap2);
        board.Host.Run(0.5f);
        // A click on the first of the touching pair is the whole move; the strip then covers the
        // first 0.6 seconds.
        board.Click(2, 2);
        var name = $"strip-tap-{first}-{second}".Replace('+', '-');
        for (int frame = 1; frame <= 6; frame++)
        {
            board.Host.Run(0.1f);
            board.Host.Screenshot($"{name}-{frame}");
        }

        board.Settle();
        Assert.True(board.IsPlayerTurn);
        Assert.Empty(board.Host.Warnings);
    }

    [Theory]
    [InlineData(M3BoosterKind.Shovel, "shovel")]
    [InlineData(M3BoosterKind.Lightning, "lightning")]
    [InlineData(M3BoosterKind.Cross, "cross")]
    [InlineData(M3BoosterKind.Shovel, "shovel-box", "box2")]
    public void A_booster_strikes_with_its_effect_and_its_sound(M3BoosterKind kind, string name, string piece = "O")
    {
        using var board = Open($"{Filler}|R G B Y P O R G|B Y P {piece} R G B Y|{Filler}|{Filler}");
        // Drops the sounds of opening the board, so that the check at the end hears just the
        // booster and what follows from it.
        board.Host.SoundsPlayed.Clear();
        var target = board[3, 3];
        board.Engine.SelectBooster(kind);
        board.Click(3, 3);
        for (int frame = 1; frame <= 12; frame++)
        {
            board.Host.Run(0.1f);
            board.Host.Screenshot($"strip-booster-{name}-{frame}");
        }

        board.Settle();
        Assert.True(board.IsPlayerTurn);
        // Compares the objects, so a new marble of the same kind in that cell passes, while a
        // struck piece that merely lost a life does not.
        Assert.NotSame(target, board[3, 3]);
        Assert.NotEmpty(board.Host.SoundsPlayed);
        Assert.Empty(board.Host.Warnings);
    }

    [Fact]
    public void New_marbles_come_out_of_the_spawner_edge_and_never_show_above_the_board()
    {
        using var board = Open("G R B Y P O R G|R B Y P O R G B|R Y P O R G B Y|B G Y R G B Y P");
        var (top, below) = (board.ScreenPoint(0, 0), board.ScreenPoint(1, 0));
        // One cell's height above the top cell: the step from the second row to the first, taken
        // once more.
        var outside = top + (top - below);
        var (x, y) = ((int)outside.X, (int)outside.Y);
        var before = board.Host.Capture().GetPixel(x, y);

        // Brings a red to the top of column 0 over two others. That column is emptied at the top
        // and refilled right under the watched pixel.
        board.Drag((0, 0), (0, 1));
        for (int frame = 1; frame <= 12; frame++)
        {
            board.Host.Run(0.05f);
            var seen = board.Host.Capture().GetPixel(x, y);
            var gap = new Vector4(seen.R - before.R, seen.G - before.G, seen.B - before.B, 0).Length();
            Assert.True(gap < 0.05f, $"Frame {frame}: {seen} showed above the board where {before} was");
        }

        board.Settle();
        Assert.True(board.IsPlayerTurn);
    }

    [Fact]
    public void A_cascade_of_matches_bursts_and_refills_without_a_missing_asset()
    {
        using var board = Open(
            "R G B Y P O R G|B Y P O R G B Y|box2 G granite2 Y ground2 O bush3 G|G B Y P O R G B|"
            + "R+chain R G+vine2 G B+ice2 B Y+jelly2 Y|P O R G B Y P O|cupcake cupcake R G mold mold B Y|Y P O R G B Y P");
        // With a fixed seed the bot makes the same choices on each run.
        var bot = new Bot(board, seed: 3);
        var move = bot.ChooseMove();
        // The first move is dragged here rather than left to MakeMove, so that its cascade can be
        // pictured while it runs.
        board.Drag([.. move.Cells.Select(cell => (cell.Row, cell.Column))]);
        for (int frame = 1; frame <= 6; frame++)
        {
            board.Host.Run(0.1f);
            board.Host.Screenshot($"strip-cascade-{frame}");
        }

        board.Settle();
        // Stops early when the level ends or the turn does not come back, as the bot can move only
        // on the player's turn.
        for (int turn = 0; turn < 5 && board.IsPlayerTurn; turn++)
        {
            bot.MakeMove();
        }

        board.Host.Screenshot("strip-cascade-after");
    }

    // Walls lie on the cells' edges, so a ring keeps a tenth of the cell away from every edge.
    private static void AssertClearOfEdges(Rect bounds, Vector2 cellSize)
    {
        // The farthest reach from the cell's middle on each axis, as a share of the cell. Its edge
        // is at 0.5, so 0.4 leaves the tenth, with a little slack for rounding. In a cell 100
        // wide, bounds from -30 to 20 reach 0.3.
        var reach = Vector2.Max(Vector2.Abs(bounds.Min), Vector2.Abs(bounds.Max)) / cellSize;
        Assert.True(reach.X <= 0.4001f && reach.Y <= 0.4001f, $"the ring at {bounds} reaches {reach} of the cell from its middle");
    }

    // The area that a ring's sprites cover, in the frame of its cell.
    private static Rect RingBounds(Component cell, Node ring)
    {
        Matrix3x2.Invert(cell.Node.WorldMatrix, out var toCell);
        var corners = ring.GetAllInChildren<SpriteRenderer>().SelectMany(sprite =>
        {
            // The product applies the left matrix first: from the sprite to the world, then from
            // the world into the cell.
            var (local, toCellOfSprite) = (sprite.LocalBounds, sprite.Node.WorldMatrix * toCell);
            // Takes the four corners, since under a rotation the outermost points need not be the
            // two that Min and Max name.
            return new[] { local.Min, local.Max, new Vector2(local.X, local.YMax), new Vector2(local.XMax, local.Y) }
                .Select(corner => Vector2.Transform(corner, toCellOfSprite));
        }).ToList();
        // Comes before Aggregate, which throws on an empty list, so a ring without sprites fails
        // as a clear assertion.
        Assert.NotEmpty(corners);
        return Rect.FromCorners(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Opens a board without naming a mode, refills it from the six marble colours, and lets half a
    /// second pass so that what fades or moves in at the start is done before a picture or a
    /// reading.
    /// </summary>
    private static BoardFixture Open(string rows)
    {
        var board = BoardFixture.Play(new TestTier(rows) { Colors = "RGBYPO", Refill = true });
        board.Host.Run(0.5f);
        return board;
    }

    /// <summary>The icon that the marble's badge shows once it has faded in, or "none".</summary>
    private static string BadgeOn(BoardFixture board, int row, int col)
    {
        // The cell must hold an ordinary marble with a view; an empty cell or another kind of
        // piece throws here instead of giving "none".
        var marble = (M3GenericMarbleView)board.Engine.Visualizer.GetElementView(board[row, col]!)!.GetElemView!;
        var badge = marble.BonusIcon!;
        if (!badge.BonusIcon.Node.ActiveInHierarchy || badge.BonusIcon.Alpha < 0.99f)
        {
            return "none";
        }

        // An icon in full view must have its disc fully in view behind it.
        Assert.True(badge.BonusBack.Node.ActiveInHierarchy && badge.BonusBack.Alpha > 0.99f);
        var sprite = badge.BonusIcon.Sprite;
        // A sprite that fits none of the bonuses gives "unknown", so it cannot pass for a missing
        // badge.
        return sprite == badge.KiteSprite ? "kite"
            : sprite == badge.LineSprite || sprite == badge.LineVerticalSprite ? "spring"
            : sprite == badge.BombSprite ? "bomb"
            : sprite == badge.LightningSprite ? "lightning"
            : "unknown";
    }
}
