/*
 * Checks Color.FromHsv against hex colours around the hue circle, on which 0 and 1 are both red.
 */
namespace Quillbrook.Platform.Tests;

public sealed class ColorTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, "#FF0000")]
    [InlineData(1f / 3, 1f, 1f, "#00FF00")]
    [InlineData(2f / 3, 1f, 1f, "#0000FF")]
    [InlineData(1f / 6, 1f, 1f, "#FFFF00")]
    [InlineData(0.5f, 0.5f, 0.8f, "#66CCCC")]
    [InlineData(5f / 6, 1f, 0.5f, "#800080")]
    [InlineData(1f, 1f, 1f, "#FF0000")]
    [InlineData(0.25f, 0f, 0.6f, "#999999")]
    public void A_hue_saturation_and_value_give_an_opaque_colour(float hue, float saturation, float value, string expected)
    {
        var color = Color.FromHsv(hue, saturation, value);
        var wanted = Color.Hex(expected);

        // The tolerance is about one step of 255: a value of 0.5 meets hex 80, which is 128/255 or
        // 0.502.
        Assert.Equal(wanted.R, color.R, 0.004f);
        Assert.Equal(wanted.G, color.G, 0.004f);
        Assert.Equal(wanted.B, color.B, 0.004f);
        Assert.Equal(1, color.A);
    }
}
