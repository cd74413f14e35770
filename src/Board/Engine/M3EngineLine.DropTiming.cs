namespace Quillbrook.Board.Engine;

// When each step of a fall starts and how long it takes. An element gathers speed until it has to wait.
public sealed partial class M3EngineLine
{
    /// <summary>Seconds that an element may wait for a cell without losing its speed.</summary>
    public float DropCalculationError = 0.01f;

    public float SlideTimeMultiplier = 0.95f;
    public float SlideToFallMultiplier = 1.2f;
    public float FallToSlideMultiplier = 1.4f;
    public Vector2 jumpBeforeDropValue;

    /// <summary>Moves an element one step in the model and puts the step on the timeline.</summary>
    /// <param name="updateArray">False for a caller that writes the element grid itself.</param>
    public void DropElementTo(M3Element elem, int toRow, int toCol, M3DropType dropType, bool updateArray)
    {
        M3Cell from = CellUnder(elem);
        float start = WaitForCell(elem, cells[toRow, toCol]!);
        if (elem.kind == M3ElementKind.Souvenir)
        {
            mainFlow.InsertCallback(start, HideTaskTooltip);
        }

        bool fromRest = elem.lastDropDuration == 0;
        bool isSlide = dropType is M3DropType.kSlideLeft or M3DropType.kSlideRight;
        float cellTime = isSlide ? BeginSlide(elem, dropType, start) : BeginFall(elem, start);
        float hold = 0;
        if (fromRest && !isSlide && IsElementJumpBeforeDrop(elem) && Timings.JumpBeforeFallDuration > 0)
        {
            Vector2 top = BoardPoint(elem.Position) + jumpBeforeDropValue.Rotate(from.gravity);
            if (AnimateElementJumpBeforeDrop(elem, start, top, true) is not null)
            {
                start += Timings.JumpBeforeFallDuration;
            }

            hold = from.hasSpawner ? Timings.JumpBeforeFallDuration : 0;
        }

        elem.lastDropDuration = Math.Max(cellTime, Timings.MinDropTime);
        elem.cellsDropped++;
        (elem.row, elem.col) = (toRow, toCol);
        if (updateArray)
        {
            elements[from.row, from.col] = null;
            PutOnGrid(elem);
        }

        from.flowDelay = start + Timings.DropDelay + hold;
        if (dropType == M3DropType.kTeleport)
        {
            AnimatePortalPassage(elem, from, start);
            return;
        }

        float duration = CalcDropDuration(CalcMaxDistance(from.row, toRow, from.col, toCol), ref elem.lastDropDuration);
        Ease ease = fromRest ? visualizer.FallStartEase : Ease.Linear;
        CreateElementMoveTween(elem, duration, start, BoardPoint(elem.Position), toRow, true, ease, true);
    }

    /// <summary>Brings an element to rest; with <paramref name="anim"/>, one that has fallen lands visibly.</summary>
    public void ResetFallingForElement(M3Element elem, bool anim)
    {
        if (anim && elem.cellsDropped > 0)
        {
            // The landing sounds when the view lands. Played here, as the turn is planned, every landing of a cascade
            // would sound at once before anything fell, and fill the board channel so that a bonus went unheard.
            visualizer.AnimateFallEnd(elem);
            elem.cellsDropped = 0;
            elem.cellsSlided = 0;
        }

        elem.lastDropDuration = 0;
        elem.lastDropIsSlide = false;
        elem.lastSlideIsLeft = false;
    }

    public static int CalcMaxDistance(int fromRow, int toRow, int fromColumn, int toColumn) =>
        Math.Max(Math.Abs(toRow - fromRow), Math.Abs(toColumn - fromColumn));

    /// <param name="lastDuration">In: seconds for the first cell. Out: seconds that the last cell took.</param>
    public float CalcDropDuration(int distance, ref float lastDuration)
    {
        float total = lastDuration;
        for (; distance > 1; distance--)
        {
            lastDuration = Math.Max(Timings.MinDropTime, lastDuration * Timings.DropSlowdown);
            total += lastDuration;
        }

        return total;
    }

    public bool IsElementJumpBeforeDrop(M3Element elem) =>
        elem.blocker?.elemBlockerKind != M3ElementBlockerKind.Ice
        && (elem.kind == M3ElementKind.Marble || M3DataHelper.KindIsEvoBomb(elem.kind));

    /// <returns>The flow time at which the element may enter the cell.</returns>
    private float WaitForCell(M3Element element, M3Cell cell)
    {
        float start = GetRealDelay(element, cell);
        if (start > element.flowDelay + DropCalculationError)
        {
            ResetFallingForElement(element, anim: start - element.flowDelay >= visualizer.SumBounceDuration);
        }

        return start;
    }

    /// <returns>Seconds for the step.</returns>
    private float BeginSlide(M3Element element, M3DropType dropType, float start)
    {
        float last = element.lastDropDuration;
        bool wasSliding = element.lastDropIsSlide;
        bool goesLeft = dropType == M3DropType.kSlideLeft;
        bool turns = !wasSliding || element.lastSlideIsLeft != goesLeft;
        element.lastSlideIsLeft = goesLeft;
        if (turns)
        {
            visualizer.AnimateSlide(element, dropType, start);
        }

        element.lastDropIsSlide = true;
        element.cellsSlided++;
        return wasSliding ? last * SlideTimeMultiplier
            : last != 0 ? last * SlideToFallMultiplier * SlideTimeMultiplier
            : Timings.DropTime * FallToSlideMultiplier;
    }

    /// <returns>Seconds for the first cell of the step.</returns>
    private float BeginFall(M3Element element, float start)
    {
        float last = element.lastDropDuration;
        bool wasSliding = element.lastDropIsSlide;
        element.cellsSlided = 0;
        if (wasSliding || last == 0)
        {
            visualizer.AnimateFalling(element, start, wasSliding);
        }

        element.lastDropIsSlide = false;
        return wasSliding ? last / SlideToFallMultiplier * Timings.DropSlowdown
            : last != 0 ? last * Timings.DropSlowdown
            : Timings.DropTime;
    }
}
