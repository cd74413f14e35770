namespace Quillbrook.Board.Config;

/// <summary>The order in which the rows' views are drawn.</summary>
public enum ElementsSortingOrder
{
    TopDown = 0,
    DownToTop = 1,
}
