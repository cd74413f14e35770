namespace Quillbrook.Platform.Rendering;

/// <summary>
/// A picture of 8-bit RGBA pixels with straight alpha. It needs no release: the backend drops its own copy of a
/// picture that is no longer drawn.
/// </summary>
public sealed partial class Texture : IAsset
{
    public const int BytesPerPixel = 4;

    private byte[]? pixels;

    /// <summary>A transparent picture.</summary>
    public Texture(int width, int height)
        : this(width, height, new byte[checked(width * height * BytesPerPixel)])
    {
    }

    /// <summary>Adopts <paramref name="rgba"/>, whose rows run from the top down.</summary>
    public Texture(int width, int height, byte[] rgba)
        : this(width, height, path: null, isTarget: false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, width * height * BytesPerPixel);
        pixels = rgba;
    }

    private Texture(int width, int height, string? path, bool isTarget)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
        Path = path;
        IsTarget = isTarget;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The PNG file that holds the picture, until its pixels are changed.</summary>
    public string? Path { get; private set; }

    /// <summary>True for a picture that is drawn into; its pixels live in the backend and cannot be read here.</summary>
    public bool IsTarget { get; }

    public FilterMode Filter { get; init; } = FilterMode.Bilinear;

    /// <summary>Rises with every change, so that the backend knows when to take the pixels again.</summary>
    public int Version { get; private set; }

    /// <summary>The RGBA bytes, rows from the top down. The first access decodes a picture's file.</summary>
    public ReadOnlySpan<byte> Pixels => Load();

    /// <summary>A PNG file that is not read until it is drawn or its pixels are asked for.</summary>
    public static Texture FromFile(string path, int width, int height) => new(width, height, path, isTarget: false);

    /// <summary>A PNG file of which only the size is read now.</summary>
    public static Texture FromFile(string path)
    {
        var (width, height) = Png.ReadSize(path);
        return FromFile(path, width, height);
    }

    /// <summary>An off-screen target for <see cref="DrawList.SetTarget"/>.</summary>
    public static Texture Target(int width, int height, FilterMode filter = FilterMode.Bilinear) =>
        new(width, height, path: null, isTarget: true) { Filter = filter };

    /// <summary>The pixel in column <paramref name="x"/> and row <paramref name="y"/>, from the bottom left.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixel = Read(OffsetOf(x, y)) / 255f;
        return new Color(pixel.X, pixel.Y, pixel.Z, pixel.W);
    }

    /// <summary>Sets a pixel, counted from the bottom left.</summary>
    public void SetPixel(int x, int y, Color color) =>
        Write(OffsetOf(x, y), new Vector4(color.R, color.G, color.B, color.A) * 255f);

    private int OffsetOf(int x, int y)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)x, (uint)Width, nameof(x));
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)y, (uint)Height, nameof(y));
        return ((Height - 1 - y) * Width + x) * BytesPerPixel;
    }

    private Vector4 Read(int offset)
    {
        var data = Load();
        return new Vector4(data[offset], data[offset + 1], data[offset + 2], data[offset + 3]);
    }

    private void Write(int offset, Vector4 channels)
    {
        var data = Load();
        channels = Vector4.Clamp(channels, Vector4.Zero, new Vector4(255f)) + new Vector4(0.5f);
        data[offset] = (byte)channels.X;
        data[offset + 1] = (byte)channels.Y;
        data[offset + 2] = (byte)channels.Z;
        data[offset + 3] = (byte)channels.W;
        Path = null;
        Version++;
    }

    private byte[] Load()
    {
        pixels ??= TakeReadAhead() ?? Decode(Path ?? throw new InvalidOperationException("The pixels of an off-screen target cannot be read."));

        return pixels;
    }
}
