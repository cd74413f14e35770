namespace Quillbrook.Board.Config;

/// <summary>The pictures of a cell: its ground, and the outline in each of its corners.</summary>
public sealed class CellTemplate : IAsset
{
    public List<Sprite> Base = [];
    public CellTileData LeftTop = new();
    public CellTileData RightTop = new();
    public CellTileData LeftBottom = new();
    public CellTileData RightBottom = new();
}
