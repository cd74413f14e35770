/*
 * Turns the touches of one finger into links of the chain. ProcessInput passes starts and moves to
 * GameTouch, which gathers candidates from FindChainStart or FindNextLink and offers them to
 * TryLink until one is taken. That first success makes the finger the owner in _pointerID, and
 * other fingers are then ignored. GameTouchEnd hands the finished selection to the engine, whether
 * the lift came as input or was noticed by OnUpdate. A finger that strays too far goes through
 * CancelChain instead, which blocks selection through preventSelection until a lift or Reset.
 */
namespace Quillbrook.Board.Engine;

public sealed partial class M3EngineLine
{
    // Following one finger: which element it means, and when its chain ends.
    public sealed partial class LineStrategy
    {
        private const int NoPointer = -1;

        // Board units from the centre of a cell up to the face of its marble.
        private const float AnchorLift = 0.3f;

        /// <summary>
        /// Set only when a link succeeds, so a touch that selects nothing owns nothing. It also
        /// tells GameTouch whether to start a chain or to extend one.
        /// </summary>
        private int _pointerID = NoPointer;

        /// <summary>The finger strayed too far, and is ignored until it lifts.</summary>
        private bool preventSelection;

        /// <summary>
        /// Clears the finger's state only; the engine's selected elements are left as they are.
        /// </summary>
        public override void Reset()
        {
            preventSelection = false;
            _pointerID = NoPointer;
        }

        public override void ProcessInput(InputType type, PointerEvent data)
        {
            if (_pointerID != NoPointer && _pointerID != data.PointerId)
            {
                return;
            }

            if (type is InputType.TouchStart or InputType.TouchMove)
            {
                GameTouch(data.PointerId, data.Position);
            }
            else if (type == InputType.TouchEnd)
            {
                GameTouchEnd(data.PointerId, data.Position);
            }
        }

        /// <summary>Ends a chain whose touch is over although the board never heard of it.</summary>
        public override void OnUpdate()
        {
            // GameTouchEnd leaves _pointerID empty, so the same ended touch no longer matches on
            // the next pass or the next update.
            for (int i = 0; i < Pointers.Count && engine.selectedElements.Count > 0; i++)
            {
                if (Pointers.Touches[i] is { Ended: true } touch && touch.PointerId == _pointerID)
                {
                    GameTouchEnd(touch.PointerId, touch.Position);
                }
            }
        }

        private void GameTouch(int pointer, Vector2 screenPoint)
        {
            if (preventSelection)
            {
                return;
            }

            List<M3Element> candidates =
                _pointerID == NoPointer ? FindChainStart(screenPoint) : FindNextLink(screenPoint);
            // Order is preference, and one event adds or removes one link at most. A refused
            // candidate lets the next one have its try.
            foreach (M3Element candidate in candidates)
            {
                if (engine.CanStartNextTurnForElement(candidate) && TryLink(candidate))
                {
                    _pointerID = pointer;
                    return;
                }
            }
        }

        /// <returns>Nothing when the removing mode, a cheat or a booster takes the touch.</returns>
        private List<M3Element> FindChainStart(Vector2 screenPoint)
        {
            if (engine.GetTouchedElementSimple(screenPoint) is not { } element)
            {
                // A touch that hits no element drops the chosen booster.
                if (engine._selectedBooster != M3BoosterKind.None)
                {
                    engine.DeselectBooster(engine._selectedBooster, true);
                }

                return [];
            }

            // The order matters, as the first true ends the evaluation. Removal is tried even on
            // an element that cannot start a turn, while the cheat and the booster are reached
            // only by one that can.
            bool isTaken = engine.TryProcessRemove(element)
                || !engine.CanStartNextTurnForElement(element)
                || engine.TryProcessCheatEvoBomb(element)
                || engine.TryProcessBooster(element);
            return isTaken ? [] : [element];
        }

        /// <returns>The neighbours that the finger points at, then what is under it.</returns>
        private List<M3Element> FindNextLink(Vector2 screenPoint)
        {
            List<M3Element> candidates = [];
            if (engine.lastSelectedElement is { } last)
            {
                FingerAim aim = AimFrom(last, screenPoint);
                // Both distances are in hundredths of a board unit, as FingerAim.Distance gives
                // them.
                if (engine.DeselectionMode == M3DeselectionMode.DeselectByDistance
                    && aim.Distance > engine.DeselectionDistance)
                {
                    CancelChain();
                    return [];
                }

                // At 50 degrees the finger lies between up-right (45) and up (90). Up-right is 5
                // away and comes first; up is 40 away and follows only if the allowed angle is
                // that wide.
                IEnumerable<Position> steps = aim.Steps(
                    engine._touchMaxDeltaAngle, engine.MinTouchDistance, engine.DiagonalTouchDistanceMult);
                candidates.AddRange(engine.ElementsAt(steps.Select(step => last.Position + step)));
            }

            // The last link is left out, or a finger resting on it would select it again with each
            // move.
            if (engine.GetTouchedElementSimple(screenPoint) is { } touched && touched != engine.lastSelectedElement)
            {
                candidates.Add(touched);
            }

            return candidates;
        }

        /// <returns>Whether the chain grew or shrank.</returns>
        private bool TryLink(M3Element candidate)
        {
            switch (engine.SelectElement(candidate))
            {
                case M3SelectionResult.Selected:
                    engine.CheckTetrisSelectHighlight();
                    return true;
                case M3SelectionResult.Deselected:
                    Vector2 bubble = engine.GenerateScorePosition(candidate.row, candidate.col);
                    // The count is read after SelectElement, so the bubble shows the links that
                    // remain.
                    engine.ui.ShowMatchBubble(bubble, engine.selectedElements.Count);
                    engine.ui.RemoveTetrisElement(1);
                    return true;
                case M3SelectionResult.Failed:
                    // The element reacts to the touch, but false lets GameTouch go on to the next
                    // candidate.
                    engine.DoElementInteractiveAction(candidate);
                    return false;
                default:
                    return false;
            }
        }

        private FingerAim AimFrom(M3Element last, Vector2 screenPoint)
        {
            Vector2 anchor = engine.BoardPoint(last.Position, AnchorLift);
            // The finger is brought into the board container's space, so that screen size and
            // camera do not affect the angle or the distance.
            Vector2 finger = engine.visualizer.match3Container.ToLocal(engine.M3Camera.ScreenToWorld(screenPoint));
            var aim = new FingerAim(finger - anchor);
            if (engine is { useDebugInput: true, fromInputDebug: { } from, toInputDebug: { } to })
            {
                (from.LocalPosition, to.LocalPosition) = (anchor, finger);
                Log.Info(
                    $"Screen = {Display.Width}x{Display.Height}, fromPos = {from.Position}, toPos = {to.Position}, "
                    + $"touchPos = {screenPoint}\nangle = {aim.Angle}, distance = {aim.Distance}, "
                    + $"allowedDistance = {engine.MinTouchDistance}");
            }

            return aim;
        }

        /// <summary>
        /// Walks back through the chain by selecting each earlier link in turn: with four links,
        /// indices 2, 1 and 0. The bubble stays locked until the selection is finished.
        /// preventSelection is set last and keeps further moves of the finger from starting a new
        /// chain.
        /// </summary>
        private void CancelChain()
        {
            engine.ui.SetMatchBubbleLocked(true);
            for (int previous = engine.selectedElements.Count - 2; previous >= 0; previous--)
            {
                engine.SelectElement(engine.selectedElements[previous]);
                engine.ui.RemoveTetrisElement(-1);
            }

            ProcessTouchEnd();
            engine.ui.SetMatchBubbleLocked(false);
            preventSelection = true;
        }

        private void GameTouchEnd(int pointer, Vector2 screenPoint)
        {
            // The lifting point is handled as one last move, so a link reached only then still
            // counts. This comes before preventSelection is cleared, because the move itself may
            // cancel the chain and set it.
            GameTouch(pointer, screenPoint);
            engine.lastInteractedElement = null;
            preventSelection = false;
            // The second tap on a waiting bonus may link nothing and so own no pointer;
            // onceTappedElement still lets it finish.
            if (_pointerID != NoPointer || engine.onceTappedElement is not null)
            {
                ProcessTouchEnd();
            }

            // A lone bonus stays selected, and waits for the second tap that fires it.
            if (engine.selectedElements.Count == 1 && (engine.selectedEvoBomb ?? engine.selectedBonus) is { } bonus)
            {
                engine.onceTappedElement = bonus;
            }
        }

        private void ProcessTouchEnd()
        {
            // Ownership is given up before the engine acts on the selection, so the strategy is
            // already free for a new finger while that runs.
            _pointerID = NoPointer;
            engine.ProcessSelectionFinished();
        }
    }
}
