namespace Quillbrook.Board.Views;

/// <summary>A droppable element drawn in one or more sprites, with an optional "idle" state.</summary>
public sealed class M3DropElementView : DroppedPieceView
{
    public SpriteRenderer? body;
}
