/*
 * Turns a click into a move and the move into damage. ProcessInput finds the element,
 * ProcessElementClick offers it to the special modes, and TryMove selects its connected group and
 * runs the engine's match loop. MatchElements then deals the hits: a bonus is activated, a large
 * group merges into a new bonus, and a smaller one bursts in waves. The selection and
 * bonusSpawnTarget last for one move, and TryMove clears both.
 */
namespace JornBoard.Tap2;

// From a tap to its hits.
public sealed partial class Tap2Strategy
{
    public override void ProcessInput(InputType type, PointerEvent data)
    {
        if (type == InputType.Click && engine.gameState == M3GameState.PlayerTurn)
        {
            ProcessElementClick(engine.GetTouchedElementSimple(data.Position));
        }
    }

    /// <returns>Whether the tap was used, by a move or by a booster, a cheat or the removing mode.</returns>
    public override bool ProcessElementClick(M3Element? element)
    {
        // Middleware hears of the touch before it is judged, also when it falls beside the board
        // or leads to nothing.
        NotifyMiddleware_OnElementTouched(element);
        if (element is null)
        {
            return TryDeselectBooster();
        }

        // The first taker ends the chain. Removing comes before the turn check and so works on
        // elements that could not start a turn; a cheat or a booster goes ahead of an ordinary
        // move.
        return engine.TryProcessRemove(element)
            || (engine.CanStartNextTurnForElement(element)
                && (engine.TryProcessCheatEvoBomb(element) || engine.TryProcessBooster(element) || TryMove(element)));
    }

    public override void MatchElements(List<M3Element> selectedElements, M3Element? lastSelectedElement)
    {
        if (lastSelectedElement is not { } tapped)
        {
            return;
        }

        if (IsBonusKind(tapped.kind))
        {
            // The rest of its group is dealt with when this hit fires it.
            engine.AddDamageTo(tapped.row, tapped.col, 0, type: M3DamageType.Activation);
        }
        else if (selectedElements.Count >= GetMinMatchedCountForBonusSpawn())
        {
            MergeIntoBonus(selectedElements, tapped);
        }
        else
        {
            // Each selected marble must be linked to the tapped one through the sides of others in
            // the group, or it has no delay to look up here.
            Dictionary<M3Element, float> delays = CalcDamageDelays(selectedElements, tapped);
            selectedElements.ForEach(
                marble => engine.AddDamageTo(marble.row, marble.col, delays[marble], type: M3DamageType.Activation));
        }
    }

    /// <summary>A small group bursts in waves that spread from the tapped marble.</summary>
    public Dictionary<M3Element, float> CalcDamageDelays(
        List<M3Element> selectedElements, M3Element lastSelectedElement)
    {
        // The search is breadth first, and TryAdd turns away marbles already reached, so each
        // keeps its shortest distance. In a row of three tapped at one end, with an interval of
        // 0.1, the delays are 0, 0.1 and 0.2.
        Dictionary<M3Element, float> delays = new() { [lastSelectedElement] = 0 };
        Queue<M3Element> front = new([lastSelectedElement]);
        while (front.TryDequeue(out M3Element? reached))
        {
            foreach (Position side in reached.Position.Sides())
            {
                if (engine.GetElementAt(side) is { } next
                    && selectedElements.Contains(next)
                    && delays.TryAdd(next, delays[reached] + engine.Timings.MatchInterval))
                {
                    front.Enqueue(next);
                }
            }
        }

        return delays;
    }

    /// <summary>A chained or vined element belongs to its group, but cannot itself be tapped.</summary>
    private static bool CanMatch(List<M3Element> elements, M3Element originElement) =>
        originElement.blocker is null
        && (elements.Count >= MinMatchElements || (elements is [var only] && IsBonusKind(only.kind)));

    private bool TryDeselectBooster()
    {
        if (engine._selectedBooster == M3BoosterKind.None)
        {
            return false;
        }

        engine.DeselectBooster(engine._selectedBooster, true);
        return true;
    }

    private bool TryMove(M3Element tapped)
    {
        List<M3Element> group = GetConnectedElements(tapped);
        if (!CanMatch(group, tapped))
        {
            engine.PingElement(tapped);
            return false;
        }

        // The selection has to be in place before the loop and emptied after it, so that the
        // tapped group does not outlive its move.
        engine.SetSelectedElements([.. group], tapped);
        engine.DefaultMatchLoop();
        engine.SetSelectedElements([], null);
        // Cleared after the loop, because the drop rules treat this cell specially for as long as
        // it is set.
        bonusSpawnTarget = Position.Invalid;
        return true;
    }

    private void MergeIntoBonus(List<M3Element> group, M3Element tapped)
    {
        // The forecast for the tapped cell decides the bonus, so it must match the board as it was
        // when tapped.
        SpawnData spawn = spawnData[tapped.row, tapped.col];
        bool isColored = spawn.kind == M3ElementKind.Lightning;
        // The target is set only when a bonus was really spawned; otherwise elements drop by the
        // ordinary rules.
        if (engine.TrySpawnBonusHelper(0, tapped, spawn.isHorizontal, isColored, doDamage: false))
        {
            bonusSpawnTarget = tapped.Position;
        }

        // Chained and vined marbles count towards earning the bonus but not towards the merge.
        // With a minimum of 5, a group of 6 with two chained tries to spawn a bonus, yet its 4
        // free marbles do not merge.
        int free = group.Count(marble => !marble.IsChained() && !marble.IsBlockedByVine());
        var merge = new ExtraDamageData
        {
            IsMerge = free >= GetMinMatchedCountForBonusSpawn(),
            AdditionalDuration = engine.Timings.ElementsMergeDuration,
        };
        group.ForEach(marble => engine.AddDamageTo(
            marble.row, marble.col, 0, fromRow: tapped.row, fromCol: tapped.col, type: M3DamageType.Activation,
            extraDamage: merge));
    }
}
