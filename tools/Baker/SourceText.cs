using System.Text;

namespace Quillbrook.Baker;

/// <summary>The text of a source file, which must be UTF-8: a byte that is not would bake as a stand-in sign.</summary>
internal static class SourceText
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <exception cref="SourceException">The file holds bytes that are no UTF-8 text.</exception>
    public static string Read(string file)
    {
        try
        {
            return File.ReadAllText(file, Utf8);
        }
        catch (DecoderFallbackException e)
        {
            throw new SourceException($"The file holds bytes that are no UTF-8 text: {e.Message}");
        }
    }
}
