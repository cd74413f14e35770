/*
 * Checks which corners, side strips and fill pictures M3NativeCellViewTextured.UpdateVisual picks
 * for a given pattern of neighbours. Cell assembles the view from bare sprite nodes and spawns it
 * through the pool, while Piece supplies a separate plain square for each fill name, so comparing
 * sprites tells which fill was chosen. The tests call UpdateVisual once and read the parts
 * directly, without stepping time.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>
/// xUnit creates a new instance of the class for each test, so the host and the pieces are not
/// shared between tests, and Dispose ends the host after each one.
/// </summary>
public sealed class TexturedCellTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Dictionary<string, Sprite> pieces = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_lone_raised_cell_is_rounded_at_all_four_corners_and_has_no_side_fill()
    {
        var cell = Cell(topExtend: 0.1f);
        // The first flag tells a cell from a hole and the next eight describe its neighbours. All
        // eight are false here, so nothing joins the cell on any side.
        cell.UpdateVisual(true, false, false, false, false, false, false, false, false, false, false, false, false);

        Assert.All([cell.LTCorner, cell.RTCorner, cell.RBCorner, cell.LBCorner], corner => Assert.True(corner.Node.Active));
        Assert.All([cell.Side_Top_Fill, cell.Side_Left_Fill, cell.Side_Bot_Fill, cell.Side_Right_Fill], fill => Assert.False(fill.Node.Active));
        // The order is left top, right top, right bottom, left bottom. With a TopExtend of 0.1 the
        // upper two fills take the picture with the top extension, and the lower two stay plain
        // round.
        Assert.Equal(
            [cell.Fill_Round_WithTopExt, cell.Fill_Round_WithTopExt, cell.Fill_Round, cell.Fill_Round],
            new[] { cell.LT_Fill, cell.RT_Fill, cell.RB_Fill, cell.LB_Fill }.Select(fill => fill.Sprite));
        // The two side groups differ: the right one is lifted by TopExtend, from 0 to 0.1, while
        // the left one stays at 0.
        Assert.Equal(0.1f, cell.Side_Right.LocalPosition.Y, 0.001f);
        Assert.Equal(0, cell.Side_Left.LocalPosition.Y, 0.001f);
    }

    [Fact]
    public void A_cell_surrounded_by_cells_is_all_body()
    {
        var cell = Cell(topExtend: 0);
        cell.UpdateVisual(true, true, true, true, true, true, true, true, true, false, false, false, false);

        // These are the outer corners, the side strips with their fills and the two gap fills.
        // None may show once all eight neighbours are present.
        SpriteRenderer[] edges =
        [
            cell.LTCorner, cell.RTCorner, cell.RBCorner, cell.LBCorner, cell.Side_Top_L, cell.Side_Top_R, cell.Side_Top_Fill,
            cell.Side_Left_L, cell.Side_Left_R, cell.Side_Left_Fill, cell.Side_Bot_L, cell.Side_Bot_R, cell.Side_Bot_Fill,
            cell.Side_Right_L, cell.Side_Right_R, cell.Side_Right_Fill, cell.LT_Fill_Gap, cell.RT_Fill_Gap,
        ];
        Assert.DoesNotContain(edges, edge => edge.Node.Active);
        // Assert.Same compares references, which works because Piece never gives two names the
        // same sprite.
        Assert.All([cell.LT_Fill, cell.RT_Fill, cell.RB_Fill, cell.LB_Fill], fill => Assert.Same(cell.Fill_Square, fill.Sprite));
        Assert.Equal(Vector2.Zero, cell.Side_Top.LocalPosition);
    }

    [Fact]
    public void A_hole_below_and_right_of_cells_shows_only_its_inner_corner()
    {
        var cell = Cell(topExtend: 0);
        // The cell flag is false, which makes this a hole. The second and fourth flags are the
        // left and top neighbours, so the left top corner is where the two meet.
        cell.UpdateVisual(false, true, false, true, false, false, false, false, false, false, false, false, false);
        Assert.Equal((true, false, false, false), (cell.LTCorner_Inner.Node.Active, cell.RTCorner_Inner.Node.Active, cell.RBCorner_Inner.Node.Active, cell.LBCorner_Inner.Node.Active));
        Assert.False(cell.Side_Top_L.Node.Active || cell.Side_Top_Fill.Node.Active || cell.Side_Left_Fill.Node.Active);
    }

    /// <summary>
    /// Makes a square on the first request for a name and returns the same instance afterwards. All
    /// squares look alike, so identity is what tells them apart.
    /// </summary>
    private Sprite Piece(string name) => pieces.TryGetValue(name, out var sprite) ? sprite : pieces[name] = Plain.Square(Color.White);

    private M3NativeCellViewTextured Cell(float topExtend)
    {
        var root = new Node("Textured Cell");
        var body = root.AddChild("Body");
        SpriteRenderer Part(Node parent, string name) => parent.AddSprite(name);
        // Top, left and right are group nodes, so a shift of one moves its strips and fill
        // together. The bottom strips have no group and hang directly on the body.
        var top = body.AddChild("Top");
        var left = body.AddChild("Left");
        var right = body.AddChild("Right");
        var cell = root.Add(new M3NativeCellViewTextured
        {
            CellAnimation = root.AddChild("Show").Add(new ElementAnimator()),
            CellObject = body,
            TopExtend = topExtend,
            SpawnerObject = Part(root, "Spawner"),
            CustomSpawnerObject = Part(root, "Custom Spawner"),
            EvoBombEffector = Part(root, "Bomb Reach"),
            LTCorner = Part(body, "LT"),
            RTCorner = Part(body, "RT"),
            RBCorner = Part(body, "RB"),
            LBCorner = Part(body, "LB"),
            LTCorner_Inner = Part(body, "LT Inner"),
            RTCorner_Inner = Part(body, "RT Inner"),
            RBCorner_Inner = Part(body, "RB Inner"),
            LBCorner_Inner = Part(body, "LB Inner"),
            Side_Top = top,
            Side_Top_L = Part(top, "L"),
            Side_Top_R = Part(top, "R"),
            Side_Top_Fill = Part(top, "Fill"),
            Side_Left = left,
            Side_Left_L = Part(left, "L"),
            Side_Left_R = Part(left, "R"),
            Side_Left_Fill = Part(left, "Fill"),
            Side_Right = right,
            Side_Right_L = Part(right, "L"),
            Side_Right_R = Part(right, "R"),
            Side_Right_Fill = Part(right, "Fill"),
            Side_Bot_L = Part(body, "Bot L"),
            Side_Bot_R = Part(body, "Bot R"),
            Side_Bot_Fill = Part(body, "Bot Fill"),
            LT_Fill = Part(body, "LT Fill"),
            RT_Fill = Part(body, "RT Fill"),
            RB_Fill = Part(body, "RB Fill"),
            LB_Fill = Part(body, "LB Fill"),
            LT_Fill_Gap = Part(body, "LT Gap"),
            RT_Fill_Gap = Part(body, "RT Gap"),
            Fill_Square = Piece("square"),
            Fill_Square_Extended = Piece("extended"),
            Fill_Square_Extended_V = Piece("v"),
            Fill_Square_Extended_V_CornerHole = Piece("hole"),
            Fill_Square_Extended_H = Piece("h"),
            Fill_Square_WithTopExt = Piece("top"),
            Fill_Square_WithTopExt_Extended_H = Piece("top h"),
            Fill_Square_WithTopExt_Squashed = Piece("squashed"),
            Fill_Round = Piece("round"),
            Fill_Round_WithTopExt = Piece("round top"),
        });
        // The tests must read the view returned here, not the one assembled above.
        return ViewPool.Shared.Spawn(cell);
    }
}
