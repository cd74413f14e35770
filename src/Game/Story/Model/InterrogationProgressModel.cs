namespace Velmor.Meta.Models;

/// <summary>The running interrogation: whom the player questions now, and whom they chose so far.</summary>
public sealed class InterrogationProgressModel
{
    /// <summary>-1 while nobody is being questioned.</summary>
    public int CurrentCharacter = -1;

    /// <summary>Character indexes in the order they were chosen.</summary>
    public List<int> SelectedCharacters = [];

    public void ResetCurrentCharacter() => CurrentCharacter = -1;
}
