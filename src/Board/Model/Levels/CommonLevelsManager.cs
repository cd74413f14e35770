namespace Quillbrook.Board.Model;

/// <summary>The levels that ship with the game.</summary>
public class CommonLevelsManager : LevelsManager
{
    public override LevelsContainer MainLevels { get; } =
        new() { Location = LevelLocation.Resources, Name = "JornLevels/MatchLevels" };
}
