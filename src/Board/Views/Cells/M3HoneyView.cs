/*
 * Supplies only the name, so its sprite names begin with "tile_honey".
 */
namespace Quillbrook.Board.Views.Cells;

public sealed class M3HoneyView : M3CellBlockerView
{
    protected override string BaseName => "honey";
}
