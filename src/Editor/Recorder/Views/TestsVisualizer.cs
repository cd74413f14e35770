using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Data;

namespace Quillbrook.Editor.Recorder.Views;

/// <summary>Puts markers on the board where replayed actions happen, and marks the cells that a comparison found different.</summary>
public sealed class TestsVisualizer : Component
{
    private readonly List<Node> highlightedCells = [];
    private M3EngineLine? engine;

    public IReadOnlyList<Node> HighlightedCells => highlightedCells;

    /// <summary>Shows the marker of the action's type at its cell, or at the marker's own place when it has none.</summary>
    public void VisualizeAction(MatchTestAction action)
    {
        var effects = ConstructorConfig.Instance?.ActionEffects;
        if (engine == null || effects is not { Count: > 0 } || effects.Find(entry => entry.Type == action.Type) is not { Effect: { } prototype }
            || EffectsParent is not { } parent)
        {
            return;
        }

        var marker = prototype.CloneNode(parent);
        if (action.Position is { } at)
        {
            marker.Node.LocalPosition = engine.Visualizer.GenerateM3Position(at.Row, at.Column);
        }

        marker.Run(action, () => marker.Node.Destroy());
    }

    /// <summary>One mark for each position that differs, in its cells or its element or both.</summary>
    public void HighlightInvalidCells(TierCompareResult compareResult)
    {
        ResetHighlightedCells();
        if (engine == null || ConstructorConfig.Instance?.HighlightedCell is not { } prototype || EffectsParent is not { } parent)
        {
            return;
        }

        var positions = compareResult.DifferentCells.Select(pair => pair.Position)
            .Concat(compareResult.DifferentElements.Select(pair => pair.Position))
            .Distinct();
        foreach (var at in positions)
        {
            var mark = prototype.Clone(parent);
            mark.Active = true;
            mark.LocalPosition = engine.Visualizer.GenerateM3Position(at.Row, at.Column);
            highlightedCells.Add(mark);
        }
    }

    public void ResetHighlightedCells()
    {
        for (int i = highlightedCells.Count - 1; i >= 0; i--)
        {
            highlightedCells[i].Destroy();
        }

        highlightedCells.Clear();
    }

    protected override void OnUpdate() => engine ??= M3EngineLine.SharedEngine;

    /// <summary>Where the board keeps its effects, in board space.</summary>
    private Node? EffectsParent => engine?.Visualizer.effectsContainer.Parent;
}
