namespace Velmor.Meta.ViewModels;

/// <summary>One suspect of an interrogation chapter.</summary>
public sealed class CharacterViewModel(CharacterData data, int index, bool isCompleted, IBindableCommand? command) : NotifyObject
{
    /// <summary>Also the index of the chapter's chain that belongs to the suspect.</summary>
    public int Index { get; } = index;

    public string ImageId { get; } = data.CharacterAssetId;

    /// <summary>The suspect's name.</summary>
    public string Name { get; } = data.Name;

    /// <summary>A text key: what the player would ask them.</summary>
    public string Text { get; } = data.InterrogationText;

    public IBindableCommand? ClickCommand { get; } = command;

    /// <summary>Already questioned in this chapter.</summary>
    public bool IsCompleted { get; } = isCompleted;
}
