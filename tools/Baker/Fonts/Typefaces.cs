/*
 * Reads the fonts and the licence from resources embedded in this assembly, as raw bytes or as a
 * Skia typeface. Each load makes a new typeface, which the caller should dispose.
 */
namespace Quillbrook.Baker.Fonts;

/// <summary>The two weights of the game's typeface, which are built into the Baker.</summary>
internal static class Typefaces
{
    public const string RegularFile = "Roboto-Medium.ttf";
    public const string HeavyFile = "Roboto-Black.ttf";
    public const string LicenceFile = "OFL.txt";

    public static SKTypeface Regular => Load(RegularFile);

    public static SKTypeface Heavy => Load(HeavyFile);

    public static SKTypeface Load(string file) => SKTypeface.FromData(SKData.CreateCopy(Bytes(file)));

    public static byte[] Bytes(string file)
    {
        // The name must match an embedded resource exactly, or the stream is null and the reader's
        // constructor throws.
        using var reader = new BinaryReader(typeof(Typefaces).Assembly.GetManifestResourceStream(file)!);
        return reader.ReadBytes((int)reader.BaseStream.Length);
    }
}
