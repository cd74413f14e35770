namespace Velmor.Meta.Models;

public enum LocationType
{
    /// <summary>A hunt for clues.</summary>
    Normal = 0,

    /// <summary>The player chooses whom to question next.</summary>
    CharacterSelect = 1,

    Interrogation = 2,
}
