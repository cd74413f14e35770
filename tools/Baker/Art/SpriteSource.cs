namespace Quillbrook.Baker.Art;

/// <summary>One sprite as plain SVG, ready to draw. Lengths are design pixels: those of a 1920×1080 screen.</summary>
internal sealed record SpriteSource
{
    public required string Name { get; init; }

    /// <summary>The source's path below the art folder, with forward slashes.</summary>
    public required string File { get; init; }

    public required Origin? Origin { get; init; }

    public required string Svg { get; init; }

    public required Vector2 Size { get; init; }

    /// <summary>From (0, 0) at the bottom left to (1, 1) at the top right.</summary>
    public required Vector2 Pivot { get; init; }

    /// <summary>The nine-slice borders: left, top, right, bottom.</summary>
    public required Vector4 Slice { get; init; }

    /// <summary>Texels for each design pixel.</summary>
    public required float Density { get; init; }

    /// <summary>Whether it has a texture of its own and not a place on a page.</summary>
    public required bool IsSeparate { get; init; }

    public required bool IsTrimmed { get; init; }

    public float Blur { get; init; }

    public string Atlas => File.Contains('/') ? File[..File.IndexOf('/')] : "main";

    public SKSizeI Texels =>
        new(Math.Max(1, (int)MathF.Round(Size.X * Density)), Math.Max(1, (int)MathF.Round(Size.Y * Density)));

    /// <summary>Everything that decides its texels.</summary>
    public string Recipe => $"{Texels} {IsTrimmed} {Blur} {Svg}";
}
