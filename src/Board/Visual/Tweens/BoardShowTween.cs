namespace Quillbrook.Board.Visual;

/// <summary>Shows the board as a ring that spreads from a point: first each cell, then its element.</summary>
public sealed class BoardShowTween : TweenFactory_Visualizer
{
    /// <summary>Seconds for each board unit of distance.</summary>
    public float DelayPerUnit = 0.1f;
    public float ElementDelay = 0.4f;
    public Vector2 Center;

    public override Tween Create(TovariMatchVisualizer target)
    {
        var show = Tweens.Sequence();
        foreach (var (cell, cellView) in target.CellViews)
        {
            var time = Vector2.Distance(cellView.Node.LocalPosition, Center) * DelayPerUnit;
            show.InsertCallback(time, () => cellView.SetState(BaseCellView.State.Show));
            if (target.GetElementView(target.GetElementAt(cell.row, cell.col)) is { } view)
            {
                show.InsertCallback(time + ElementDelay, () => view.Show(false));
            }
        }

        return show;
    }

    public override float GetDuration() =>
        throw new NotImplementedException("The length of a board show depends on the board: ask its tween.");
}
