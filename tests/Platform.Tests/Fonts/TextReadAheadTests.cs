using Quillbrook.Platform.Text;

namespace Quillbrook.Platform.Tests.Fonts;

public sealed class TextReadAheadTests
{
    /// <summary>
    /// A text read ahead has its characters unpacked in the fonts that its tags choose, so that drawing them later
    /// unpacks nothing. Letters that no other test draws, so that none was unpacked before.
    /// </summary>
    [Fact]
    public void A_text_read_ahead_leaves_its_glyphs_nothing_to_unpack()
    {
        TextPictures.ReadAhead(Font.Regular, "щ<b>Ж</b>");
        var (regular, heavy) = (Font.Regular.GlyphOf('щ'), Font.Heavy.GlyphOf('Ж'));

        var before = GC.GetAllocatedBytesForCurrentThread();
        regular.Depth(1, 1);
        heavy.Depth(1, 1);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
