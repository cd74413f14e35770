namespace Quillbrook.Board.Model;

/// <summary>Level files store these numbers. They do not run clockwise.</summary>
public enum M3Direction
{
    None = -1,
    Up = 0,
    UpRight = 1,
    UpLeft = 2,
    Right = 3,
    Down = 4,
    DownRight = 5,
    DownLeft = 6,
    Left = 7,
    Center = 8,
}
