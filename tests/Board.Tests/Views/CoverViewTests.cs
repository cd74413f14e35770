/*
 * Plays small tiers through BoardFixture and reads what the board's own visualizer holds for
 * chosen pieces. Both tests build a tier from a text layout, run the host for half a second so the
 * opening can settle, then look the views up by kind and check scale, colour or picture. Nothing
 * is built by hand, so they cover the path from the layout text to the finished view.
 */
using JornBoard;
using Quillbrook.Board.Views;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Views;

public sealed class CoverViewTests
{
    [Fact]
    public void Jelly_dims_and_sinks_what_it_holds_except_a_cherry_while_ice_shows_it_as_it_is()
    {
        using var board = BoardFixture.Play(new TestTier("R+jelly2 cherry+jelly2 B+ice2|G Y P|B O R") { Colors = "RGBYPO" });
        board.Host.Run(0.5f);

        // ToDictionary throws on a repeated key, so the layout may hold one jelly and one ice
        // besides the cherry. The cherry also lies under jelly and needs a key of its own.
        var frozen = board.Engine.Visualizer.ElementViews
            .Where(pair => pair.Key.blocker is not null)
            .ToDictionary(pair => pair.Key.kind == M3ElementKind.Cherry ? "cherry" : $"{pair.Key.blocker!.elemBlockerKind}",
                pair => (M3NativeIce)pair.Value.BlockerView!);

        var grey = new Color(0.5f, 0.5f, 0.5f);
        Assert.IsType<NativeJelly>(frozen["Jelly"]);
        Assert.Equal((new Vector2(0.9f), grey), (frozen["Jelly"].Element.Node.LocalScale, frozen["Jelly"].Element.Color));
        Assert.Equal((Vector2.One, Color.White), (frozen["cherry"].Element.Node.LocalScale, frozen["cherry"].Element.Color));
        Assert.IsNotType<NativeJelly>(frozen["Ice"]);
        Assert.Equal((Vector2.One, Color.White), (frozen["Ice"].Element.Node.LocalScale, frozen["Ice"].Element.Color));
        Assert.Empty(board.Host.Warnings);
    }

    [Fact]
    public void Each_evolving_bomb_on_the_board_shows_the_picture_of_its_own_level()
    {
        using var board = BoardFixture.Play(new TestTier("bomb2 bomb3 bomb4|G Y P|B O R") { Colors = "RGBYPO" });
        board.Host.Run(0.5f);

        // Each bomb level appears once in the layout, which keeps these keys unique.
        var pictures = board.Engine.Visualizer.ElementViews
            .Where(pair => pair.Key.kind is M3ElementKind.EvoBomb2 or M3ElementKind.EvoBomb3 or M3ElementKind.EvoBomb4)
            .ToDictionary(pair => pair.Key.kind, pair => ((M3NativeEvoBombView)pair.Value.GetElemView!).Body.Sprite!.Name);
        Assert.Equal("evobomb_2", pictures[M3ElementKind.EvoBomb2]);
        Assert.Equal("evobomb_3", pictures[M3ElementKind.EvoBomb3]);
        Assert.Equal("evobomb_4", pictures[M3ElementKind.EvoBomb4]);
    }
}
