namespace Quillbrook.Board.Views;

/// <summary>A droppable piece that covers several cells, such as the big souvenir.</summary>
public sealed class M3MulticellDropElementView : DroppedPieceView;
