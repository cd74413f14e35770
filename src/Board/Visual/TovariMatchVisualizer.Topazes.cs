namespace Quillbrook.Board.Visual;

// Topazes and worms, which lie under the cells.
public sealed partial class TovariMatchVisualizer
{
    public void CreateM3TopazView(M3Cell cell, M3Topaz topaz)
    {
        var set = topaz.kind == M3TopazKind.Worm ? ElementsConfig.WormsSet : ElementsConfig.TopazesSet;
        if (set?.GetTopazView(topaz.height, topaz.width) is { } prototype)
        {
            m_cellViews[cell].SetTopazView(Spawn(prototype));
        }
        else
        {
            Log.MissingAsset("prototype", $"{topaz.kind} {topaz.width}x{topaz.height}");
        }
    }

    /// <summary>Lets a worm crawl from its cell through the cells of the path.</summary>
    public void MoveTopazView(float delay, M3Cell topazCell, List<M3Cell> path)
    {
        var from = m_cellViews[topazCell];
        if (from.topazView is not { } worm || path.Count == 0)
        {
            return;
        }

        // The new cell owns the view at once, so it is found there even if the crawl is cut short.
        var to = m_cellViews[path[^1]];
        from.topazView = null;
        to.topazView = worm;
        worm.Node.SetParent(to.Node, keepWorld: true);

        var crawl = Tweens.Sequence();
        foreach (var cell in path)
        {
            crawl.Append(worm.Node.TweenLocalMove(CentreOf(cell) - CentreOf(path[^1]), SwapDuration).SetEase(SwapEase));
        }

        mainFlow.Insert(delay, crawl);
    }

    public void RemoveM3TopazView(M3Cell cell)
    {
        var cellView = m_cellViews[cell];
        var topaz = cellView.topazView;
        cellView.topazView = null;
        cellView.UpdateCellBody(null, null);
        if (topaz is not null)
        {
            Despawn(topaz.Node);
        }
    }
}
