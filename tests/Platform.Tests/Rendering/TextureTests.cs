/*
 * Checks what a texture does with its pixels: decoding and encoding them, reading them from a file
 * ahead of use, shrinking them and cutting a sprite's region out of an atlas. The decoding tests
 * share one small embedded PNG, whose pixels follow a formula repeated in the first test; cut
 * short, it also serves as the damaged file.
 */
namespace Quillbrook.Platform.Tests.Rendering;

public sealed class TextureTests
{
    // 3 by 5 RGB pixels, each row with another of the five filters.
    private static readonly byte[] Filtered = Convert.FromBase64String(
        "iVBORw0KGgoAAAANSUhEUgAAAAMAAAAFCAIAAAAPE8H1AAAAMklEQVR4nGNg0Ahwy5vWs+UOI69p"
        + "bDIYMPHy8mppabm7uzNL6TmlpKR8+lTEAhXb5Q4Abv4OTcTGPBMAAAAASUVORK5CYII=");

    [Fact]
    public void Every_row_filter_is_decoded_and_pixels_survive_a_round_trip()
    {
        var picture = Png.Decode(Filtered);
        for (var i = 0; i < 15; i++)
        {
            var (x, row) = (i % 3, i / 3);
            // The formula passes 255 and the casts wrap it: column 2 of row 4 gives 140 + 52 + 232
            // = 424, stored as 168. File rows run from the top and texture rows from the bottom,
            // hence 4 - row.
            var red = x * 70 + row * 13 + x * row * 29;
            Assert.Equal(Color.FromBytes((byte)red, (byte)(red + 40), (byte)(red + 80)), picture.GetPixel(x, 4 - row));
        }

        picture.SetPixel(1, 1, Color.Red.WithAlpha(0.5f));
        Assert.Equal(picture.Pixels, Png.Decode(Png.Encode(picture)).Pixels);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(35)]
    [InlineData(60)]
    public void A_file_that_was_cut_short_is_refused(int length) =>
        Assert.Throws<InvalidDataException>(() => Png.Decode(Filtered.AsSpan(0, length)));

    [Fact]
    public async Task Pixels_read_ahead_are_taken_once_and_a_damaged_file_is_reported_when_read()
    {
        var folder = Directory.CreateTempSubdirectory("quillbrook-ahead-").FullName;
        try
        {
            var (good, damaged) = (Path.Join(folder, "good.png"), Path.Join(folder, "damaged.png"));
            File.WriteAllBytes(good, Filtered);
            File.WriteAllBytes(damaged, Filtered.AsSpan(0, 60));
            var (ahead, broken) = (Texture.FromFile(good), Texture.FromFile(damaged));
            await ahead.ReadAhead();
            await Assert.ThrowsAsync<InvalidDataException>(broken.ReadAhead);
            // With the file gone, the pixels below can come just from what was read ahead. Using
            // them once hands them over, so nothing is left to take.
            File.Delete(good);

            Assert.Equal(Png.Decode(Filtered).Pixels, ahead.Pixels);
            Assert.Null(ahead.TakeReadAhead());
            Assert.Null(broken.TakeReadAhead());
            Assert.Throws<InvalidDataException>(() => broken.Pixels.Length);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Shrinking_averages_every_pixel_and_transparent_ones_lend_no_colour()
    {
        var picture = new Texture(4, 4);
        picture.SetPixel(0, 0, Color.Red);

        // One red pixel among 16 gives an alpha of 255 / 16, rounded to 16. The red stays at 255
        // because the transparent pixels do not weigh in the colour.
        Assert.Equal(Color.FromBytes(255, 0, 0, 16), picture.Resize(1, 1).GetPixel(0, 0));
    }

    [Fact]
    public void A_sprite_gives_the_pixels_of_its_region_and_its_trimmed_margin()
    {
        var atlas = new Texture(4, 4);
        atlas.SetPixel(2, 3, Color.Red);
        // The region counts from the atlas's top, so its upper left pixel is 2,3. The trim puts it
        // in the lower right quarter of a picture of 2 / 0.5 = 4 pixels a side, where that pixel
        // becomes 2,1.
        var sprite = new Sprite("corner", atlas, new Rect(2, 0, 2, 2), Vector2.One) { Trim = new(0.5f, 0, 0.5f, 0.5f) };

        var pixels = sprite.ToTexture();

        Assert.Equal((4, 4, Color.Red), (pixels.Width, pixels.Height, pixels.GetPixel(2, 1)));
    }
}
