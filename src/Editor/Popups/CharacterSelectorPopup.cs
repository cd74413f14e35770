using Quillbrook.Board.Config;

namespace Quillbrook.Editor.Popups;

/// <summary>Lists the characters that can assist in a level; the editor decides what a choice does.</summary>
public sealed class CharacterSelectorPopup : ConstructorPopup
{
    /// <summary>A detached entry, copied once for each character.</summary>
    public CharacterPanelItem? ItemTemplate;

    public Node? ItemsContainer;

    public event Action<LevelCharacter>? Selected;

    /// <summary>Adds an entry for each argument that is a character, in order; other arguments are skipped.</summary>
    public override void Init(object[] args)
    {
        if (ItemTemplate == null || ItemsContainer == null)
        {
            return;
        }

        foreach (var character in args.OfType<LevelCharacter>())
        {
            var item = ItemTemplate.CloneNode(ItemsContainer);
            item.Setup(character.Icon, character.Name, character.Description, () => OnSelected(character));
        }
    }

    public void OnSelected(LevelCharacter character) => Selected?.Invoke(character);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Selected = null;
    }
}
