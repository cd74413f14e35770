using JornBoard;
using Quillbrook.Support.Board;

namespace Quillbrook.Board.Tests.Views;

public sealed class CoverViewTests
{
    [Fact]
    public void Jelly_dims_and_sinks_what_it_holds_except_a_cherry_while_ice_shows_it_as_it_is()
    {
        using var board = BoardFixture.Play(new TestTier("R+jelly2 cherry+jelly2 B+ice2|G Y P|B O R") { Colors = "RGBYPO" });
        board.Host.Run(0.5f);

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
}
