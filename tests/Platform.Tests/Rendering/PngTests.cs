namespace Quillbrook.Platform.Tests.Rendering;

public sealed class PngTests
{
    [Theory]
    [InlineData(1, "0+1 1+1 2+1 3+1 4+1")]
    [InlineData(2, "0+2 2+2 4+1")]
    [InlineData(64, "0+5")]
    public void Bands_cover_every_row_once_in_order_and_match_the_whole_picture(int bandRows, string bands)
    {
        var picture = new Texture(3, 5);
        for (var i = 0; i < 15; i++)
        {
            picture.SetPixel(i % 3, i / 3, new Color(i / 15f, 1 - (i / 15f), 0.5f, (i % 4) / 3f));
        }

        var file = Png.Encode(picture);
        var seen = new List<string>();
        var joined = new List<byte>();
        var size = Png.DecodeInBands(file, bandRows, (first, count, rgba) =>
        {
            seen.Add($"{first}+{count}");
            joined.AddRange(rgba);
        });

        Assert.Equal((3, 5), size);
        Assert.Equal(bands, string.Join(' ', seen));
        Assert.Equal(Png.Decode(file).Pixels.ToArray(), joined.ToArray());
        Assert.Equal(picture.Pixels.ToArray(), joined.ToArray());
    }

    [Fact]
    public void A_cut_off_file_is_refused()
    {
        var file = Png.Encode(new Texture(40, 40));
        Assert.Throws<InvalidDataException>(() => Png.DecodeInBands(file.AsSpan(0, file.Length / 2), 8, (_, _, _) => { }));
    }
}
