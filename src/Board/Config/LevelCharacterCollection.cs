namespace Quillbrook.Board.Config;

/// <summary>The characters that a level may be assigned.</summary>
public sealed class LevelCharacterCollection : IAsset
{
    public LevelCharacter[] Characters = [];
}
