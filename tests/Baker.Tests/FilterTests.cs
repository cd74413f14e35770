/*
 * Draws fixture pieces through SpriteReader and Rasterizer and checks single pixels of the bitmap,
 * so a filter drawn wrongly shows as a colour or alpha out of range. Draw stops the test if
 * reading the art reported any problem, and At turns design coordinates into pixels. The last test
 * draws nothing: it writes a malformed source to a temporary folder and checks what is reported.
 */
namespace Quillbrook.Baker.Tests;

/// <summary>What the outline and shadow filters draw, read back from the fixture's pieces, a texel a pixel.</summary>
public sealed class FilterTests
{
    private static readonly string Art = Path.Join(AppContext.BaseDirectory, "Fixture", "art");

    [Theory]
    [InlineData(0, 0, "#3060C0")]
    [InlineData(14, 0, "#102040")]
    [InlineData(0, -14, "#102040")]
    public void An_outline_rings_the_shape_in_its_colour_and_leaves_the_shape_as_drawn(int x, int y, string expected)
    {
        using var picture = Draw("ringed");

        AssertNear(SKColor.Parse(expected), At(picture, x, y));
        // The ring is still seen at 14; by 20, which is pixel 52 of the middle row, it must have
        // ended and left the picture fully clear.
        Assert.Equal(0, At(picture, 20, 0).Alpha);
    }

    [Fact]
    public void Two_shapes_of_one_outline_keep_their_own_paint_over_their_own_shadow()
    {
        using var picture = Draw("twins");

        AssertNear(SKColor.Parse("#E03030"), At(picture, -14, -4));
        AssertNear(SKColor.Parse("#30A040"), At(picture, 14, -4));

        // Below each, where only the shadow reaches, it is dark and partly clear.
        foreach (int x in new[] { -14, 14 })
        {
            var shadow = At(picture, x, 9);
            Assert.InRange(shadow.Alpha, 40, 250);
            Assert.True(shadow.Red < 60 && shadow.Green < 60, $"{shadow} is no shadow");
        }
    }

    [Fact]
    public void A_filter_of_the_wrong_form_is_reported_against_its_file()
    {
        string folder = Directory.CreateTempSubdirectory("baker-").FullName;
        try
        {
            File.WriteAllText(
                Path.Join(folder, "bad.svg"),
                """
                <svg viewBox="0 0 8 8">
                  <sprite name="bad"><rect width="8" height="8" filter="outline(3)"/></sprite>
                </svg>
                """);
            var problems = new Problems();

            var sprites = SpriteReader.Read(folder, problems);

            // The sprite with the bad filter is left out of the result, not returned without its
            // filter, and Single also fails if the one mistake is reported twice.
            Assert.Empty(sprites);
            var message = Assert.Single(problems.Messages);
            Assert.Contains("bad.svg", message, StringComparison.Ordinal);
            Assert.Contains("no filter \"outline\" of 1 arguments", message, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private static SKBitmap Draw(string name)
    {
        var problems = new Problems();
        var sprite = SpriteReader.Read(Art, problems).Single(sprite => sprite.Name == name);
        Assert.False(problems.Any, string.Join('\n', problems.Messages));
        return Rasterizer.Draw(sprite);
    }

    /// <summary>The texel at a design point, with (0, 0) in the middle of the piece.</summary>
    private static SKColor At(SKBitmap picture, int x, int y) => picture.GetPixel(32 + x, 32 + y);

    /// <summary>
    /// The widest gap of the three channels counts, not their sum: against #E03030 a red of 212
    /// passes and 211 fails. The alpha check keeps a half clear pixel of the right colour from
    /// passing.
    /// </summary>
    private static void AssertNear(SKColor expected, SKColor seen)
    {
        int[] gaps = [expected.Red - seen.Red, expected.Green - seen.Green, expected.Blue - seen.Blue];
        int gap = gaps.Max(Math.Abs);
        Assert.True(gap <= 12 && seen.Alpha > 240, $"Expected {expected}, saw {seen}");
    }
}
