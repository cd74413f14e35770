namespace Quillbrook.Editor.Palette;

/// <summary>Hears the palette's buttons, the settings panel's slots and the pickers' entries, and decides by the item.</summary>
public interface IPaletteItemDelegate
{
    bool PaletteItemCanBeSelected(PaletteItem item);

    void PaletteItemSelected(PaletteItem item);

    /// <summary>A right click changed the item's level to <paramref name="lvl"/>.</summary>
    void PaletteItemChangedLevelTo(PaletteItem item, int lvl);

    bool PaletteItemInteractibleOnRightClick(PaletteItem item);

    bool PaletteItemMustBeSelectedOnRightClick(PaletteItem item);

    void PaletteItemLeftClicked(PaletteItem item);
}
