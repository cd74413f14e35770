namespace Quillbrook.Board.Config;

/// <summary>An animation name for each marble colour.</summary>
public sealed class CustomColoredAnimations : Dictionary<M3Color, string>, IAsset;
