namespace Quillbrook.Board.Visual;

/// <summary>What a hinted move would do; <see cref="HighlightPriority"/> ranks the kinds.</summary>
public enum HighlightType
{
    Match = 0,
    SpawningLine = 1,
    SpawningLighting = 2,
    SpawningKite = 3,
    SpawningBomb = 4,
    Kite = 5,
    Line = 6,
    Lightning = 7,
    Bomb = 8,
    ComboBonus = 9,
}
