using Quillbrook.Board.Config;
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Palette;

/// <summary>
/// A button of the editor's palette, and also the cursor that follows the pointer, a goal or spawner slot of the
/// settings panel, and an entry of a picker. It holds what it would place and reports its clicks to its delegate,
/// which decides by the item what they mean.
/// </summary>
public sealed partial class PaletteItem : Component, IPointerClickHandler, IRightClickHandler
{
    /// <summary>Levels that have a picture of their own.</summary>
    public const int LifeSpriteCount = 8;

    public PaletteItemKind kind;

    /// <summary>The cursor takes this item's current level; otherwise level 1.</summary>
    public bool usePaletteLevel = true;

    public bool lockLevel;
    public int fixedLevel = 1;
    public bool isDestroyableWall;

    /// <summary>Of an ice bomb or a mold, in moves.</summary>
    public int timerValue;

    public int evoBombLevel = 2;
    public int spawnerLevel;

    /// <summary>Index, from 1, into <see cref="topazSprites"/>.</summary>
    public int topazLevel = 1;

    public bool springIsHor;
    public bool isEmptyFireworks;
    public M3IcedElement icedElem;
    public int minTimerValue = 1;
    public int maxTimerValue = 1;
    public int timerStep = 1;
    public int maxLives = 1;

    /// <summary>The pictures of levels 1 to 8.</summary>
    public Sprite?[] lifeSprites = new Sprite?[LifeSpriteCount];

    /// <summary>Of evo-bomb levels 2, 3 and 4.</summary>
    public List<Sprite> evoBombSprites = [];

    /// <summary>One for each topaz size; its length is the number of sizes.</summary>
    public List<Sprite> topazSprites = [];

    /// <summary>Of what an ice or jelly cover holds, by <see cref="M3IcedElement"/>.</summary>
    public List<Sprite> icedSprites = [];

    /// <summary>Of spawner levels 0 to 3.</summary>
    public List<Sprite> spawnerSprites = [];

    /// <summary>Horizontal first, then vertical.</summary>
    public List<Sprite> springSprites = [];

    public ColorSpriteDictionary ColorSprites = [];

    public M3ElementKind elemKind;
    public M3Color elemColor;
    public M3BlockerKind blockerKind;
    public M3CellBlockerKind cellBlockerKind;
    public M3ElementBlockerKind elemBlockerKind;
    public M3CellDynamicBlockerKind cellDynamicBlockerKind;
    public M3TopazKind topazKind;

    /// <summary>Shows the timer.</summary>
    public Label? textLabel;

    /// <summary>Shown while the item is selected.</summary>
    public Node? selectionBackground;

    public Image? displayedImage;

    /// <summary>What an ice or jelly cover holds, drawn over the cover.</summary>
    public Image? icedElemImage;

    public int curLevel = 1;

    public IPaletteItemDelegate? itemDelegate;

    /// <summary>The first life's picture, which also stands for the item when it has no levels.</summary>
    public Sprite? firstLife
    {
        get => lifeSprites[0];
        set => lifeSprites[0] = value;
    }

    /// <summary>The mist tool, whose level is the mist's lives and which is tinted by it.</summary>
    public bool IsMist => kind == PaletteItemKind.Blocker && blockerKind == M3BlockerKind.CellDynamic
        && cellDynamicBlockerKind == M3CellDynamicBlockerKind.Mist;

    public bool IsSelected => selectionBackground?.Active == true;

    public void SetSelected(bool selected) => selectionBackground?.Active = selected;

    public void OnPointerClick(PointerEvent e)
    {
        OnSelect();
        OnItemLeftClicked();
    }

    public void OnRightClick(PointerEvent e)
    {
        if (itemDelegate?.PaletteItemInteractibleOnRightClick(this) != true)
        {
            return;
        }

        var step = Keyboard.Shift ? -1 : 1;
        switch (elemKind)
        {
            case M3ElementKind.IceBomb:
                OnTimerChange(step > 0);
                break;
            case >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4:
                ChangeEvoBombTo(evoBombLevel + step);
                break;
            case var _ when kind == PaletteItemKind.Topaz:
                ChangeTopazTo(topazLevel + step);
                break;
            default:
                OnLevelChange();
                break;
        }

        if (itemDelegate.PaletteItemMustBeSelectedOnRightClick(this))
        {
            OnSelect();
        }
    }

    public void OnSelect()
    {
        if (itemDelegate is null || !itemDelegate.PaletteItemCanBeSelected(this))
        {
            return;
        }

        SetSelected(true);
        itemDelegate.PaletteItemSelected(this);
    }

    public void OnItemLeftClicked() => itemDelegate?.PaletteItemLeftClicked(this);

    public void OnLevelChange()
    {
        if (lockLevel)
        {
            return;
        }

        ChangeLevelTo(curLevel + 1);
        TriggerLevelChanged();
    }

    public void TriggerLevelChanged() => itemDelegate?.PaletteItemChangedLevelTo(this, curLevel);

    public override string ToString() => $"{kind} {elemKind} {elemColor} {blockerKind} level {curLevel}";
}
