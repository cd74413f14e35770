using Quillbrook.Board.Visual;
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Library;
using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Screen;

/// <summary>
/// The level editor's screen around the board: the library, the palette and its cursor, the settings panel with its
/// pickers, and the construction grid over the board. It fills its controls from the shown tier and hands what the
/// designer does to the <see cref="LevelConstructor"/>, which holds the rules.
/// </summary>
public sealed partial class ConstructorScreen : Component, IConstructorSurface
{
    public LevelConstructor Editor = null!;

    public LibraryController Controller = null!;

    /// <summary>The editor's own canvas, an overlay over the board's camera.</summary>
    public Canvas Canvas = null!;

    /// <summary>The frame over which the board is laid out and the construction grid lies.</summary>
    public Box constructionGridTransform = null!;

    public ConstructionGrid constructionGrid = null!;

    private LevelLibrary? library;

    /// <summary>Made when the screen loads, from the data folder and the levels that the game ships.</summary>
    /// <exception cref="InvalidOperationException">Before the screen has loaded.</exception>
    public LevelLibrary Library
    {
        get => library ?? throw new InvalidOperationException("The library has not been loaded yet.");
        set => library = value;
    }

    private Vector2 fittedFrame;

    IEnumerable<IEditorCursor> IConstructorSurface.PaletteItems => paletteItems;

    /// <summary>Lays the shown tier's field over the grid's frame, as large as its cells and spawners allow.</summary>
    public void FitLevelContainer()
    {
        if (Editor.CurrentTier is not { } tier || Editor.levelContainer is not { } container
            || M3EngineLine.SharedEngine?.M3Camera is not { } camera)
        {
            return;
        }

        Canvas.Refresh();
        var config = MatchDependencies.Required.BoardConfigProvider.config;
        var margin = config.SpawnerHeight / 2;
        float[] offsets = [margin, margin, margin, margin];
        var scale = MatchTools.CalcBoardScaleToFitUI(
            Canvas, constructionGridTransform, camera, tier.MaxRowCount, tier.MaxColCount, config.CellSize, 0, offsets);
        container.LocalScale = scale;
        container.LocalPosition = MatchTools.CalcBoardPositionToFitUI(Canvas, constructionGridTransform, camera, scale, offsets);
        constructionGrid.Place(tier.MaxRowCount, tier.MaxColCount, CellSizeOnCanvas(camera, config.CellSize * scale));
        fittedFrame = constructionGridTransform.Size;
        SizeTopazCursor();
    }

    public void RebuildConstructionGrid()
    {
        if (Editor.CurrentTier is { } tier)
        {
            constructionGrid.Create(tier.MaxRowCount, tier.MaxColCount, Editor);
            FitLevelContainer();
        }
    }

    public void SetConstructionGridActive(bool active) => constructionGrid.Node.Active = active;

    protected override void OnLateUpdate()
    {
        // The frame follows the window; the board follows the frame.
        if (constructionGridTransform.Size != fittedFrame)
        {
            FitLevelContainer();
        }
    }

    private Vector2 CellSizeOnCanvas(Camera camera, Vector2 worldCell)
    {
        var a = camera.WorldToScreen(Vector2.Zero);
        var b = camera.WorldToScreen(worldCell);
        return new Vector2(MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y)) / Canvas.ScaleFactor;
    }
}
