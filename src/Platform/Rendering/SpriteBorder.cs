namespace Quillbrook.Platform.Rendering;

/// <summary>The edges of a nine-sliced sprite that keep their size, in design pixels.</summary>
public readonly record struct SpriteBorder(float Left, float Bottom, float Right, float Top);
