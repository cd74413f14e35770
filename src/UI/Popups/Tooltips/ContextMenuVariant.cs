namespace Quorvi.UI;

/// <summary>One choice of a context menu.</summary>
public sealed record ContextMenuVariant(string Name, Sprite? Sprite = null);
