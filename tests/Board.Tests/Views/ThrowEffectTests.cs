/*
 * Runs M3ThrowEffect and M3SwingEffect over time and checks where the tool is, how it is turned
 * and how opaque it is at chosen moments. Both tests set the duration and activate the node before
 * Show, then step host.Run to points inside and just past the flight or strike. Each ends by
 * checking that the effect destroyed its node and that the host collected no warnings.
 */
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

        // The total is now 0.95 s, just past the 0.9 s flight. The landing place is zero because
        // the tool's position is measured from its target.
        host.Run(0.5f);
        Assert.Equal(Vector2.Zero, effect.Tool.Node.Box.AnchoredPosition);
        Assert.True(effect.Node.IsDestroyed);
        Assert.Empty(host.Warnings);
    }

    [Fact]
    public void A_swung_tool_is_raised_then_bites_its_cell_with_its_blade_as_the_strike_falls_due_and_then_goes()
    {
        var effect = M3SwingEffect.Create(Stage.Active.Add("Canvas"), "Swing", "fx_spark", 100, gripShare: 0.4f);
        effect.StrikeSeconds = 0.6f;
        effect.Node.Active = true;
        var ended = new List<M3Effect>();
        M3Effect.On_M3EffectAnimationFinished += ended.Add;
        var (grip, tool) = (effect.Grips[0], effect.Tools[0]);

        // The way from the grip along the tool, towards its blade.
        Vector2 Along()
        {
            // CreateRotation takes radians. The tool's position is relative to the grip, so it has
            // to be turned with the grip to give a direction comparable with the aim.
            var turn = grip.LocalRotation * MathF.PI / 180;
            return Vector2.Normalize(Vector2.Transform(tool.Node.Box.AnchoredPosition, Matrix3x2.CreateRotation(turn)));
        }

        effect.Show();
        host.Run(0.3f);
        Assert.True(Along().Y > 0.3f, $"The tool is not raised: it points {Along()}");
        Assert.True(tool.Color.A > 0.9f);

        host.Run(0.3f);
        // The cell lies at the origin, so the negated grip position points from the grip to it. A
        // dot product above 0.99 allows about 8 degrees of error.
        var aim = Vector2.Normalize(-grip.Box.AnchoredPosition);
        Assert.True(Vector2.Dot(Along(), aim) > 0.99f, $"The tool points {Along()}, not {aim} at its cell");
        var held = grip.Box.AnchoredPosition;
        Assert.True((held - effect.StrikeGrip).Length() < 12, $"The grip is at {held}");
        Assert.Contains(effect.Tools.Skip(1), trail => trail.Color.A == 0);
        Assert.Empty(ended);

        host.Run(0.5f);
        Assert.True(effect.Node.IsDestroyed);
        Assert.Equal([effect], ended);
        Assert.Empty(host.Warnings);
    }
}
