using Quillbrook.Board.Views.Cells;
using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Editor.Recorder.Views;
using Quorvi.Shared;

namespace Quillbrook.Editor.Popups;

/// <summary>
/// The editor's settings. Its view prototypes are assembled in code, so the editor provides an instance when it comes
/// up; without one, replays show no markers.
/// </summary>
public sealed class ConstructorConfig : SingletonAsset<ConstructorConfig>
{
    /// <summary>Whether play-tests run at <see cref="MatchScreenAspect"/>.</summary>
    public bool CustomMatchScreenAspect;

    public Point MatchScreenAspect;

    /// <summary>Drawn for mist in place of the editor's own numbered mist, when set.</summary>
    public M3Mist_LevelEditor? CustomEditorMistView;

    /// <summary>The editor's cell, in place of the board's, when set.</summary>
    public BaseCellView? EditorCellView;

    /// <summary>The marker shown where a replayed action of each type happens.</summary>
    public List<TestActionEffectData> ActionEffects = [];

    /// <summary>The marker of a cell that a comparison found different.</summary>
    public Node? HighlightedCell;
}

/// <summary>The marker of one type of recorded action.</summary>
public sealed class TestActionEffectData
{
    public MatchTestActionType Type;

    public TestActionEffect? Effect;
}
