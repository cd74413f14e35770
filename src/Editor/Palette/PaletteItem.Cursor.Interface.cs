/*
 * Exposes the item's fields to code that knows it only as an IEditorCursor. A C# field cannot
 * implement an interface property, so each explicit getter forwards to the field of the same name.
 * Nothing is cached: after ConfigWith or a level change, the next read through the interface gives
 * the new value. The getters offer no way to write back.
 */
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Palette;

// The placing rules read the cursor through the same interface as the editor's own stand-in cursors.
public sealed partial class PaletteItem : IEditorCursor
{
    PaletteItemKind IEditorCursor.kind => kind;

    M3ElementKind IEditorCursor.elemKind => elemKind;

    M3Color IEditorCursor.elemColor => elemColor;

    int IEditorCursor.curLevel => curLevel;

    int IEditorCursor.timerValue => timerValue;

    int IEditorCursor.spawnerLevel => spawnerLevel;

    bool IEditorCursor.springIsHor => springIsHor;

    bool IEditorCursor.isEmptyFireworks => isEmptyFireworks;

    M3BlockerKind IEditorCursor.blockerKind => blockerKind;

    M3CellBlockerKind IEditorCursor.cellBlockerKind => cellBlockerKind;

    M3ElementBlockerKind IEditorCursor.elemBlockerKind => elemBlockerKind;

    M3CellDynamicBlockerKind IEditorCursor.cellDynamicBlockerKind => cellDynamicBlockerKind;

    M3IcedElement IEditorCursor.icedElem => icedElem;

    bool IEditorCursor.isDestroyableWall => isDestroyableWall;

    M3TopazKind IEditorCursor.topazKind => topazKind;

    int IEditorCursor.topazLevel => topazLevel;
}
