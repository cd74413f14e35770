namespace Quillbrook.Editor.Constructor;

/// <summary>
/// The editor's screen around the board: the construction grid, the settings panel and the palette. The constructor
/// tells it when the shown tier changes; it holds no editing rules.
/// </summary>
public interface IConstructorSurface
{
    /// <summary>The palette's items, to mark the marble colours that the shown tier uses.</summary>
    IEnumerable<IEditorCursor> PaletteItems { get; }

    /// <summary>Fits the level container to the grid's frame.</summary>
    void FitLevelContainer();

    /// <summary>Builds the construction grid anew for the shown tier's size.</summary>
    void RebuildConstructionGrid();

    void SetConstructionGridActive(bool active);

    /// <summary>Writes the shown tier's values into the settings controls and switches its toggle on.</summary>
    void ConfigUI();

    void UpdateCharacterIcon();
}
