namespace Quillbrook.Board.Config;

/// <summary>The pictures from which a hedge is put together; each list holds variants of one piece.</summary>
public sealed class BushTemplate : IAsset
{
    public List<Sprite> Base = [];
    public List<Sprite> Horizontal = [];
    public List<Sprite> Vertical = [];
    public List<Sprite> Center = [];
    public List<Sprite> CenterDark = [];
}
