/*
 * Walks the selected elements in order and queues a timed hit for each, with separate paths for
 * bonuses, bombs and the last link. AddDamageTo only queues, and DamageElements applies the hits
 * later. After the loop the same selectedElements decide between the bomb bubble and the tetris
 * goal, so the list must stay intact until then.
 */
namespace Quillbrook.Board.Engine;

// A drawn chain becomes hits that run along it, faster and faster.
public sealed partial class M3EngineLine
{
    // Enough to set a bomb off through any cover.
    private const int HitsOnChainedBomb = 10;

    private const int TetrisFigureSize = 4;

    // Seconds between the first two hits, the factor on each further gap, and the seconds that a bomb takes to swell.
    public float MatchDamageDelay = 0.1f;
    public float MatchDamageDelayMultiplier = 0.95f;
    public float evoBombCollapseDelay = 0.83f;

    public void MatchSelectedElements()
    {
        float delay = 0;
        float step = MatchDamageDelay;
        for (int i = 0; i < selectedElements.Count; i++)
        {
            M3Element element = selectedElements[i];
            // The first gap is a full step and shrinking starts with the third link: at 0.1 and
            // 0.95 the hits fall at 0, 0.1, 0.195 and 0.28525.
            step *= i >= 2 ? MatchDamageDelayMultiplier : 1;
            delay += i >= 1 ? step : 0;
            // A bonus ends the walk: later links get no hit, and the return also skips the bomb
            // count and the figure check.
            if (M3DataHelper.KindIsBonus(element.kind))
            {
                AddDamageTo(element.row, element.col, delay, type: M3DamageType.Activation);
                return;
            }

            if (M3DataHelper.KindIsEvoBomb(element.kind))
            {
                // Only a bomb that opens the chain waits to swell; as delay carries on, the later
                // links are pushed back with it.
                delay = i == 0 ? CollapseFirstBomb(element, delay) : delay;
                AddDamageTo(element.row, element.col, delay, count: HitsOnChainedBomb, type: M3DamageType.Activation);
            }
            else if (i == selectedElements.Count - 1)
            {
                HitChainEnd(element, delay);
            }
            else
            {
                AddDamageTo(element.row, element.col, delay);
            }
        }

        // TrueForAll also holds for an empty list, hence the count.
        if (selectedElements.Count > 0 && selectedElements.TrueForAll(link => M3DataHelper.KindIsEvoBomb(link.kind)))
        {
            analyticsSuperBonusCount++;
            ui.HideMatchBubble();
        }
        else if (haveTetrisTask && !TryCollectTetrisFigure())
        {
            ui.RemoveTetrisElement(-1);
        }
    }

    /// <returns>The flow time at which the bomb goes off.</returns>
    private float CollapseFirstBomb(M3Element bomb, float delay)
    {
        if (selectedElements.Count > 1)
        {
            int kiteCount = selectedElements.Sum(link => SuperBonusKiteCount(link.kind));
            mainFlow.InsertCallback(delay, () => ui.ShowSuperbonusMessage(bomb.kind, kiteCount));
            delay += ui.SuperbonusMessageTime;
        }

        visualizer.AnimateBombCollapse(delay, bomb);
        return delay + evoBombCollapseDelay;
    }

    /// <summary>
    /// The helper is asked to do the damage too, so the plain hit is queued only when it returns
    /// false.
    /// </summary>
    private void HitChainEnd(M3Element element, float delay)
    {
        if (!TrySpawnBonusHelper(delay, element, isHorizontal: null, isColored: false, doDamage: true))
        {
            AddDamageTo(element.row, element.col, delay);
        }

        lastActionPos = visualizer.GetVisualPosition(element);
    }

    private bool TryCollectTetrisFigure()
    {
        if (selectedElements.Count != TetrisFigureSize)
        {
            return false;
        }

        int top = selectedElements.Min(link => link.row);
        int left = selectedElements.Min(link => link.col);
        // Offsets from the top left corner free the check from the figure's place: (3,4), (3,5),
        // (4,4), (4,5) become (0,0), (0,1), (1,0), (1,1).
        List<Index2D> figure = selectedElements.ConvertAll(link => new Index2D(link.row - top, link.col - left));
        M3TaskKind kind = GetTaskKindForTetrisFigure(CheckIndexesForTetris(figure));
        if (!Tasks.TryGetValue(kind, out M3Task? goal) || goal.IsFinished || !IsChainOfColor(goal.color))
        {
            return false;
        }

        float flight = ui.TetrisFlyingDuration;
        AdvanceTask(goal, Vector2.Zero, flight, 0);
        // Progress is already booked, so without a flying piece the goal still needs its own
        // delayed update.
        if (!TryShowFlyingTask(kind, goal, Vector2.Zero, flight, M3DamageType.Default, false, goal.color))
        {
            UpdateTaskDelayed(kind, goal, flight);
        }

        ui.CollectTetrisElement(kind);
        return true;
    }

    /// <summary>Chameleons and other colourless links fit any colour.</summary>
    private bool IsChainOfColor(M3Color color) => color == M3Color.Random
        || selectedElements.TrueForAll(
            link => link.color == color || link.color is < M3Color.Marble1 or > M3Color.Coin);
}
