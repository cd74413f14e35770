/*
 * Holds the details of a tool as settable properties, so that editor code can act with a tool that
 * no palette item represents. It is filled either by hand from the defaults or by copying another
 * cursor.
 */
namespace Quillbrook.Editor.Constructor;

/// <summary>A cursor that is plain data: the editor's stand-in cursors, and a copy of any other.</summary>
public sealed class EditorCursor : IEditorCursor
{
    public EditorCursor()
    {
    }

    /// <summary>
    /// Copies member by member, so a property added to the interface needs a line here too, or
    /// copies will silently carry its default. Later changes to either cursor's properties don't
    /// reach the other.
    /// </summary>
    public EditorCursor(IEditorCursor other)
    {
        kind = other.kind;
        elemKind = other.elemKind;
        elemColor = other.elemColor;
        curLevel = other.curLevel;
        timerValue = other.timerValue;
        spawnerLevel = other.spawnerLevel;
        springIsHor = other.springIsHor;
        isEmptyFireworks = other.isEmptyFireworks;
        blockerKind = other.blockerKind;
        cellBlockerKind = other.cellBlockerKind;
        elemBlockerKind = other.elemBlockerKind;
        cellDynamicBlockerKind = other.cellDynamicBlockerKind;
        icedElem = other.icedElem;
        isDestroyableWall = other.isDestroyableWall;
        topazKind = other.topazKind;
        topazLevel = other.topazLevel;
    }

    public PaletteItemKind kind { get; set; }

    public M3ElementKind elemKind { get; set; }

    public M3Color elemColor { get; set; }

    /// <summary>
    /// Starts at 1 and not 0, so that a cursor filled by hand places something with one life unless
    /// told otherwise.
    /// </summary>
    public int curLevel { get; set; } = 1;

    public int timerValue { get; set; }

    public int spawnerLevel { get; set; }

    public bool springIsHor { get; set; }

    public bool isEmptyFireworks { get; set; }

    public M3BlockerKind blockerKind { get; set; }

    public M3CellBlockerKind cellBlockerKind { get; set; }

    public M3ElementBlockerKind elemBlockerKind { get; set; }

    public M3CellDynamicBlockerKind cellDynamicBlockerKind { get; set; }

    public M3IcedElement icedElem { get; set; }

    public bool isDestroyableWall { get; set; }

    public M3TopazKind topazKind { get; set; } = M3TopazKind.Topaz;

    public int topazLevel { get; set; } = 1;

    /// <summary>
    /// Only the number changes; there is no item on screen to redraw.
    /// </summary>
    public void ChangeLevelTo(int level) => curLevel = level;
}
