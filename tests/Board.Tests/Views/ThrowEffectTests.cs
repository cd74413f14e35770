using Quillbrook.Board.Views.Effects;

namespace Quillbrook.Board.Tests.Views;

public sealed class ThrowEffectTests : IDisposable
{
    private readonly TestHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_thrown_tool_is_seen_in_flight_and_lands_on_its_cell_as_the_flight_ends()
    {
        var effect = M3ThrowEffect.Create(Stage.Active.Add("Canvas"), "Throw", "fx_spark", 100);
        effect.FlightSeconds = 0.9f;
        effect.Node.Active = true;

        effect.Show();
        host.Run(0.45f);
        var midway = effect.Tool.Node.Box.AnchoredPosition;
        Assert.True(midway.Length() > 100, $"The tool is at {midway} halfway through its flight");
        Assert.NotEqual(0, effect.Tool.Node.LocalRotation);
        Assert.True(effect.Tool.Color.A > 0.9f);
        Assert.False(effect.Node.IsDestroyed);

        host.Run(0.5f);
        Assert.Equal(Vector2.Zero, effect.Tool.Node.Box.AnchoredPosition);
        Assert.True(effect.Node.IsDestroyed);
        Assert.Empty(host.Warnings);
    }
}
