using Quillbrook.Board.Config;
using Quillbrook.Editor.Popups;

namespace Quillbrook.Editor.Screen;

// The character who assists in the level.
public sealed partial class ConstructorScreen
{
    /// <summary>Opens the editor's popups, such as the character selector.</summary>
    public ConstructorUI? UI;

    /// <summary>Lists "None" and the board's characters; choosing one gives it to the open level.</summary>
    public void OpenCharacterPickerPanel()
    {
        if (Level is not { } level)
        {
            return;
        }

        var characters = MatchDependencies.Required.BoardConfigProvider.config.LevelCharacters?.Characters ?? [];
        var none = new LevelCharacter { Name = "None", Description = "", Icon = DefaultCharacterIcon, Id = 0 };
        if (UI?.ShowPopup<CharacterSelectorPopup>([none, .. characters]) is not { } popup)
        {
            return;
        }

        popup.Selected += character =>
        {
            level.AssignedCharacter = character.Id;
            MarkUnsaved();
            UpdateCharacterIcon();
            popup.Close(false);
        };
    }
}
