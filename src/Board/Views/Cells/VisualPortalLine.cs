namespace Quillbrook.Board.Views.Cells;

/// <summary>The level editor's line between two paired portals.</summary>
public sealed class VisualPortalLine : Component
{
    /// <summary>Tiled; the editor gives it the width of the distance.</summary>
    public SpriteRenderer lineSprite = null!;
}
