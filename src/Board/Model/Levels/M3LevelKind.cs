namespace Quillbrook.Board.Model;

/// <summary>The set that the level being played comes from.</summary>
public enum M3LevelKind
{
    Unset = -1,
    Main = 0,
    Puzzle = 1,
    LevelOfTheDay = 2,
    GoldenRush = 3,
    Roulette = 10,
    ShuffleTest = 101,
}
