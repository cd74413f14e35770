namespace Quillbrook.Board.Config;

/// <summary>The pictures of each quarter of a match-around piece.</summary>
public sealed class MatchAroundTemplate : IAsset
{
    public Sprite[] TopLeft = [];
    public Sprite[] TopRight = [];
    public Sprite[] BottomLeft = [];
    public Sprite[] BottomRight = [];
}
