namespace Velmor.Meta.Models;

/// <summary>The people of the story, by name.</summary>
public sealed class CharactersModel
{
    public Dictionary<string, CharacterData> Characters = [];

    public CharacterData? GetCharacterData(string name) => Characters.GetValueOrDefault(name);
}

public sealed class CharacterData
{
    public string Name = "";

    /// <summary>The character's picture.</summary>
    public string CharacterAssetId = "";

    /// <summary>A text key, shown where the player chooses whom to question.</summary>
    public string InterrogationText = "";
}
