namespace Quillbrook.Board.Config;

/// <summary>The tint that stands for each marble colour.</summary>
public sealed class ColorsConfig : IAsset
{
    public Dictionary<M3Color, Color> Colors = [];
}
