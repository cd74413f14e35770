namespace Quillbrook.Platform.Rendering;

public sealed partial class Texture
{
    private int pastedFrom = int.MaxValue;
    private int pastedTo;

    /// <summary>Has the backend drop its copy now, without waiting. The picture can still be drawn.</summary>
    public void Unload() => Version++;

    /// <summary>For the backend: the rows pasted since it last asked, which is all that it needs to take again.</summary>
    public (int First, int Count) TakePastedRows()
    {
        var rows = pastedTo > 0 ? (pastedFrom, pastedTo - pastedFrom) : default;
        (pastedFrom, pastedTo) = (int.MaxValue, 0);
        return rows;
    }

    /// <summary>Overwrites a block of a picture that has no file; the corner is measured from the top left.</summary>
    internal void Paste(Point corner, int width, ReadOnlySpan<byte> rgba)
    {
        var stride = width * BytesPerPixel;
        var height = rgba.Length / stride;
        for (var row = 0; row < height; row++)
        {
            rgba.Slice(row * stride, stride).CopyTo(Load().AsSpan(((corner.Y + row) * Width + corner.X) * BytesPerPixel));
        }

        (pastedFrom, pastedTo) = (Math.Min(pastedFrom, corner.Y), Math.Max(pastedTo, corner.Y + height));
    }
}
