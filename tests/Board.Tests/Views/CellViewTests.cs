/*
 * Exercises cell views from the outside: their outline pieces, what survives a trip through the
 * pool, and the timing of their animations. Most tests spawn from a hand-built prototype, call the
 * view's setters and then inspect nodes, with host.Run moving time forward where a clip or fade
 * has to progress. The portal ring test instead builds its own cell on the stage, with a ring
 * prototype for it to spawn.
 */
using JornBoard;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Visual;
using Quillbrook.Platform.Animation;

namespace Quillbrook.Board.Tests.Views;

public sealed class CellViewTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so host and prototype are not
    /// carried over from one to the next.
    /// </summary>
    private readonly TestHost host = new();
    private readonly QVCellView prototype = CellPrototype();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// S stands for the cell itself and the other letters for its playable neighbours. In "SRB" the
    /// right and bottom edges vanish along with the three corners touching them, leaving Top, Left
    /// and TopLeft. Without S nothing is drawn, not even the overlay.
    /// </summary>
    [Theory]
    [InlineData("S", "Inner Top Bottom Left Right TopLeft TopRight BottomLeft BottomRight Overlay")]
    [InlineData("SRB", "Inner Top Left TopLeft Overlay")]
    [InlineData("SLRTB", "Inner Overlay")]
    [InlineData("LT", "")]
    public void The_outline_runs_where_no_cell_adjoins(string playable, string pieces)
    {
        var cell = ViewPool.Shared.Spawn(prototype);

        cell.UpdateVisual(
            playable.Contains('S'), playable.Contains('L'), playable.Contains('R'), playable.Contains('T'),
            playable.Contains('B'), false, false, false, false, false, false, false, false);
        cell.UpdateCellBody(true, true);

        // Names are joined in child order, so the expected strings depend on the order in which
        // CellPrototype adds the pieces.
        Assert.Equal(pieces, string.Join(' ', cell.CellObject.Children.Where(n => n.Active).Select(n => n.Name)));
    }

    [Fact]
    public void A_reused_cell_is_hidden_and_keeps_nothing_of_its_last_use()
    {
        var cell = ViewPool.Shared.Spawn(prototype);
        var snow = ViewPool.Shared.Spawn(new Node("Snow").Add<M3BaseView>());
        cell.SetBlockerView(snow, 0, Vector2.Zero, Vector2.One);
        cell.ConfigCellStatic(true, true, 1, true, false, false);
        cell.SetGravity(M3Direction.Up);
        cell.SetState(BaseCellView.State.Show);
        // Proves that the parts were on beforehand; otherwise the later checks that they are off
        // would pass without showing anything.
        Assert.True(cell.PortalEnter.ActiveInHierarchy && cell.SpawnerObject.Node.Active && snow.Node.ActiveInHierarchy);

        ViewPool.Return(cell);
        Assert.Same(cell, ViewPool.Shared.Spawn(prototype));
        cell.SetGravity(M3Direction.Right);

        Assert.False(cell.Node.Active || cell.PortalEnter.Active || cell.SpawnerObject.Node.Active);
        // Returning the cell must also return the blocker view attached to it.
        Assert.False(ViewPool.Shared.IsSpawned(snow.Node));
        // The prototype's container sits at (0, 1). Turning to Right must give (-1, 0), with no
        // trace of the Up set during the earlier use.
        Assert.Equal(new Vector2(-1, 0), cell.GravityContainer!.LocalPosition);
    }

    [Fact]
    public void The_show_clip_ends_in_its_last_pose()
    {
        var cell = ViewPool.Shared.Spawn(prototype);

        cell.SetState(BaseCellView.State.Show);
        // No time has run yet, so the clip's first pose has to be applied at once, or the cell
        // would flash at full size.
        Assert.Equal(Vector2.Zero, cell.CellObject.LocalScale);
        // The clip lasts 0.2, so 0.3 carries it past its end.
        host.Run(0.3f);

        Assert.Equal((Vector2.One, false), (cell.CellObject.LocalScale, cell.CellAnimation!.IsStatePlaying("show")));
    }

    [Fact]
    public void The_bomb_glow_can_be_switched_on_again_while_it_fades_out()
    {
        var cell = ViewPool.Shared.Spawn(prototype);
        cell.SetEvoBombEffectorActive(true, false);

        cell.SetEvoBombEffectorActive(false, true);
        host.Run(0.1f);
        // Switching on in mid-fade must cancel the pending switch-off; the long run that follows
        // would expose a fade that still completes and hides the node.
        cell.SetEvoBombEffectorActive(true, true);
        host.Run(2);
        Assert.True(cell.EvoBombEffector is { Node.Active: true, Alpha: > 0.29f and < 0.71f });

        cell.SetEvoBombEffectorActive(false, true);
        host.Run(0.5f);
        Assert.False(cell.EvoBombEffector.Node.Active);
    }

    [Fact]
    public void A_spawned_portal_ring_is_kept_bounces_and_goes_back_with_its_portal()
    {
        var ring = new Node("Ring");
        var clips = ring.Add(new ClipPlayer(new PropertyClip("bounce", 0.1f), new PropertyClip("Default", 1)));
        var cell = Stage.Create("Cell").Add(new NewNativeCellView
        {
            PortalEnterProto = ring.Add(new PortalView { Animation = clips }),
        });

        // The repeated call must keep the existing ring, which Assert.Single confirms by finding
        // one child.
        cell.ConfigCellStatic(false, false, 0, true, false, false);
        cell.ConfigCellStatic(false, false, 0, true, false, false);
        var player = Assert.Single(cell.Node.Children).Require<ClipPlayer>();
        cell.ShowTeleportOutAnimation();
        Assert.True(player.IsStatePlaying("bounce"));
        // 0.15 is beyond the 0.1 bounce but well within the Default clip of length 1, so Default
        // must have taken over.
        host.Run(0.15f);
        Assert.True(player.IsStatePlaying("Default"));

        cell.ConfigCellStatic(false, false, 0, false, false, false);
        Assert.Empty(cell.Node.Children);
    }

    private static QVCellView CellPrototype()
    {
        var root = new Node("Cell");
        // The show clip finds its target by the name "Body", so renaming this node would break the
        // animation.
        var body = root.AddChild("Body");
        var view = root.Add(new QVCellView
        {
            CellObject = body,
            CellAnimation = root.Add(new ElementAnimator(new PropertyClip("show", 0.2f).On("Body").Scale(0, 1))),
            GravityContainer = root.AddChild(new Node("Gravity") { LocalPosition = Vector2.UnitY }),
            SpawnerObject = root.AddChild("Spawner", new SpriteRenderer()),
            CustomSpawnerObject = root.AddChild("Custom", new SpriteRenderer()),
            EvoBombEffector = root.AddChild("Glow", new SpriteRenderer()),
            PortalEnter = root.AddChild("Enter"),
            PortalExit = root.AddChild("Exit"),
        });
        (view.Inner, view.Top, view.Bottom) = (Piece("Inner"), Piece("Top"), Piece("Bottom"));
        (view.Left, view.Right) = (Piece("Left"), Piece("Right"));
        (view.TopLeft, view.TopRight) = (Piece("TopLeft"), Piece("TopRight"));
        (view.BottomLeft, view.BottomRight) = (Piece("BottomLeft"), Piece("BottomRight"));
        // Added last to match the expected outline strings, where Overlay closes the list.
        view.Overlay = Piece("Overlay");
        return view;

        // Pieces hang under the body and not the root, which keeps the spawner, glow and portal
        // nodes out of the outline check.
        SpriteRenderer Piece(string name) => body.AddChild(name, new SpriteRenderer());
    }
}
