namespace Quillbrook.Board.Model;

/// <summary>The shape of a path piece. From 300 on: the side it comes from, then the side it leaves by.</summary>
public enum M3WallLikeAlignment
{
    Unknown = -1,
    Horizontal = 0,
    Vertical = 1,
    FirstQuad = 100,
    SecondQuad = 101,
    ThirdQuad = 102,
    FourthQuad = 103,
    LeftToRight = 300,
    RightToLeft = 301,
    UpToDown = 302,
    DownToUp = 303,
    UpToRight = 304,
    RightToUp = 305,
    RightToDown = 306,
    DownToRight = 307,
    DownToLeft = 308,
    LeftToDown = 309,
    LeftToUp = 310,
    UpToLeft = 311,
    CenterToRight = 312,
    RightToCenter = 313,
    CenterToDown = 314,
    DownToCenter = 315,
    CenterToLeft = 316,
    LeftToCenter = 317,
    CenterToUp = 318,
    UpToCenter = 319,
}
