/*
 * Builds chains of cupcakes, molds and hearts while the cursor is dragged. DrawElementAt is called
 * with a place and hands it to the method for the kind; the pieces of the current drag collect in
 * that kind's list until EndDrawElement or CancelDrawing empties it. Cupcakes and molds are
 * written to the tier and recorded for undo step by step. A hearts way is only a preview, rebuilt
 * after each change, and reaches the tier when the drawing ends, if it can be placed.
 */
namespace Quillbrook.Editor.Constructor;

// Chains drawn by dragging: hearts ways, cupcakes and molds.
public sealed partial class LevelConstructor
{
    /// <summary>
    /// The chain being drawn. New pieces join only to members of this list, so a cupcake that
    /// merely lies beside the drag is not connected.
    /// </summary>
    private readonly List<M3CupcakeElem> curDrawingCupcakes = [];
    private readonly List<M3MoldElem> curDrawingMolds = [];
    /// <summary>
    /// The points of the way in drawing order: the first is the heart's place and the last its
    /// pair's. They are not in the tier's grids.
    /// </summary>
    private readonly List<M3HeartsLine> curDrawingHeartLines = [];
    /// <summary>
    /// The preview built from curDrawingHeartLines; it is replaced by a new object on every change
    /// of the way.
    /// </summary>
    private M3HeartsElem? curDrawingHeart;

    public bool isInDrawingMode { get; private set; }

    public M3ElementKind curDrawingElemKind { get; private set; }

    /// <summary>What the cursor would turn a mold into; <see cref="M3MoldKind.None"/> when it cannot.</summary>
    /// <remarks>A jelly cube is no mold target: it leaves the mold as it is.</remarks>
    public M3MoldKind CursorMoldKind => m_cursorItem switch
    {
        { kind: PaletteItemKind.Element } cursor => cursor.elemKind.FedMoldKind(cursor.elemColor),
        { kind: PaletteItemKind.Blocker, blockerKind: M3BlockerKind.kElement } cursor => cursor.elemBlockerKind.FedMoldKind(),
        _ => M3MoldKind.None,
    };

    public bool IsCursorElementDrawable() => m_cursorItem != null && IsDrawnKind(m_cursorItem.elemKind);

    public bool DrawElementAt(int row, int col, M3ElementKind kind)
    {
        var drawn = kind switch
        {
            M3ElementKind.Mold => DrawMold(row, col),
            M3ElementKind.Cupcake => DrawCupcake(row, col),
            M3ElementKind.Heart => DrawHeartsWay(row, col),
            _ => false,
        };
        // A refused step leaves the mode as it was, so a drag that has not yet drawn anything does
        // not start one.
        if (drawn)
        {
            (isInDrawingMode, curDrawingElemKind) = (true, kind);
        }

        return drawn;
    }

    public void EndDrawElement()
    {
        if (!isInDrawingMode)
        {
            return;
        }

        switch (curDrawingElemKind)
        {
            case M3ElementKind.Mold:
                // Forgetting the list is enough, as each step has already been stored and
                // recorded. The same holds for cupcakes, but not for hearts.
                curDrawingMolds.Clear();
                break;
            case M3ElementKind.Cupcake:
                curDrawingCupcakes.Clear();
                break;
            case M3ElementKind.Heart:
                EndHeartsDrawing();
                break;
        }

        (isInDrawingMode, curDrawingElemKind) = (false, M3ElementKind.None);
    }

    public bool DrawCupcake(int row, int col)
    {
        if (!CanDrawPieceAt(row, col))
        {
            return false;
        }

        // A piece's lives are one fewer than the cursor's level: level 3 gives 2 lives.
        var lives = m_cursorItem!.curLevel - 1;
        if (GetElementAt(row, col) is { } element)
        {
            // Touching a piece either picks up its whole cupcake, on the first touch of a drag, or
            // needs it to belong to the chain being drawn. Anything else on the cell refuses the
            // step.
            if (element is not M3CupcakeElem { kind: M3ElementKind.Cupcake } piece || !JoinDrawing(piece, curDrawingCupcakes))
            {
                return false;
            }

            if (piece.lives != lives)
            {
                StartUndoRecord();
                // The piece is reported removed with its old lives and created with the new ones,
                // both within one undo record.
                ElementRemoved(piece);
                piece.SetLives(lives);
                ElementCreated(piece);
                CommitUndoRecord();
                UpdateVisualForElement(piece);
            }

            return true;
        }

        // A new piece must share a side with the chain; the first one may go anywhere.
        if (!IsNextToDrawing(row, col, curDrawingCupcakes))
        {
            return false;
        }

        var added = new M3CupcakeElem { row = row, col = col };
        added.SetLives(lives);
        m_curTier!.elements[row, col] = added;
        curDrawingCupcakes.Add(added);
        List<M3Element> joined = [];
        foreach (var direction in SideDirections)
        {
            if (GetElementAt(added.Position + direction) is M3CupcakeElem neighbour && curDrawingCupcakes.Contains(neighbour))
            {
                // A join is kept on both pieces, each naming the direction towards the other, so
                // the neighbour gets the inverted one.
                neighbour.connectDirections.AddDirection(direction.Invert());
                added.connectDirections.AddDirection(direction);
                joined.Add(neighbour);
            }
        }

        StartUndoRecord();
        ElementCreated(added);
        CommitUndoRecord();
        UpdateVisualForElement(added);
        // The neighbours have gained a join, so their views need a redraw as well.
        joined.ForEach(UpdateVisualForElement);
        return true;
    }

    /// <summary>
    /// Draws or extends a mold while keeping two rules across its pieces: they share one target
    /// count, taken from the cursor's timer value, and the piece touched last is the counter. Every
    /// step makes one undo record, however many pieces it alters.
    /// </summary>
    public bool DrawMold(int row, int col)
    {
        if (!CanDrawPieceAt(row, col))
        {
            return false;
        }

        var count = m_cursorItem!.timerValue;
        // A new piece takes over the target kind of the chain's first piece; a mold just begun has
        // none.
        var target = curDrawingMolds.Count > 0 ? curDrawingMolds[0].targetKind : M3MoldKind.None;
        if (GetElementAt(row, col) is { } element)
        {
            if (element is not M3MoldElem piece || !JoinDrawing(piece, curDrawingMolds))
            {
                return false;
            }

            StartUndoRecord();
            // The old counter gives up the flag before the touched piece takes it. If the mold has
            // pieces A, B and C with C as counter, touching A clears C and then sets A.
            if (!piece.isCounter && curDrawingMolds.Find(other => other.isCounter) is { } counter)
            {
                Rework(counter, () => counter.isCounter = false);
            }

            if (!piece.isCounter)
            {
                Rework(piece, () => piece.isCounter = true);
            }

            if (piece.targetCount != count)
            {
                foreach (var other in curDrawingMolds)
                {
                    Rework(other, () => other.targetCount = count);
                }
            }

            CommitUndoRecord();
            return true;
        }

        if (!IsNextToDrawing(row, col, curDrawingMolds))
        {
            return false;
        }

        var added = new M3MoldElem { row = row, col = col };
        added.SetLives(1);
        m_curTier!.elements[row, col] = added;
        StartUndoRecord();
        foreach (var direction in AllDirections)
        {
            if (GetElementAt(added.Position + direction) is M3MoldElem neighbour && curDrawingMolds.Contains(neighbour))
            {
                // The neighbour is reported removed before the join and created after it, so the
                // record gets both of its states.
                ElementRemoved(neighbour);
                neighbour.connectDirections.AddDirection(direction.Invert());
                ElementCreated(neighbour);
                added.connectDirections.AddDirection(direction);
            }
        }

        (added.targetCount, added.isCounter, added.targetKind) = (count, true, target);
        // Reported only now, when the joins, count, counter flag and target kind of the new piece
        // are all set.
        ElementCreated(added);
        // The new piece is not in the list yet, so this loop brings the older ones into line and
        // leaves its counter flag alone.
        foreach (var other in curDrawingMolds)
        {
            if (other.targetCount != count)
            {
                Rework(other, () => other.targetCount = count);
            }

            if (other.isCounter)
            {
                Rework(other, () => other.isCounter = false);
            }
        }

        curDrawingMolds.Add(added);
        CommitUndoRecord();
        // Only the new piece and those within one row and one column of it are redrawn here,
        // diagonals included, as their joins may have changed.
        foreach (var piece in curDrawingMolds.Where(piece =>
            Math.Abs(piece.row - row) <= 1 && Math.Abs(piece.col - col) <= 1))
        {
            UpdateVisualForElement(piece);
        }

        return true;
    }

    /// <summary>The piece and every cupcake piece joined to it through its sides, depth first.</summary>
    public List<M3CupcakeElem> GetFullCupcakeFrom(M3CupcakeElem? piece, List<M3CupcakeElem> list)
    {
        // The list doubles as the record of visited pieces, so a ring such as a 2 by 2 block does
        // not make the search run for ever. Callers start with an empty list.
        if (piece == null || list.Contains(piece))
        {
            return list;
        }

        list.Add(piece);
        foreach (var direction in SideDirections.Where(piece.connectDirections.directions.Contains))
        {
            if (GetElementAt(piece.Position + direction) is M3CupcakeElem { kind: M3ElementKind.Cupcake } next)
            {
                GetFullCupcakeFrom(next, list);
            }
        }

        return list;
    }

    /// <summary>
    /// Follows the joins the piece itself stores; a direction that leads to no mold is skipped, and
    /// a null piece gives an empty list.
    /// </summary>
    public List<M3MoldElem> GetNearMoldsFrom(M3MoldElem? piece) => piece == null
        ? []
        : [.. piece.connectDirections.directions
            .Select(direction => GetElementAt(piece.Position + direction))
            .OfType<M3MoldElem>()];

    /// <summary>The piece first, then the rest of its mold in the order the joins reach them.</summary>
    public List<M3MoldElem> GetFullMoldFrom(M3MoldElem piece)
    {
        List<M3MoldElem> mold = [piece];
        // The list grows while it is walked, so the search spreads from piece to piece. With A
        // joined to B and C, and B to D, the result is A, B, C, D.
        for (int i = 0; i < mold.Count; i++)
        {
            mold.AddRange(GetNearMoldsFrom(mold[i]).Where(next => !mold.Contains(next)).Distinct());
        }

        return mold;
    }

    /// <summary>
    /// A cell takes a hearts way when it is a real cell that no other way crosses. With isHeart,
    /// for a place where a heart itself is to stand, it must hold no element; otherwise the way may
    /// run over any element but a heart or its pair.
    /// </summary>
    public bool HeartWayCanBeDrawedAt(int row, int col, bool isHeart)
    {
        if (GetCellAt(row, col) is not { isNoCell: false } || m_curTier!.elemWays[row, col] != null)
        {
            return false;
        }

        return GetElementAt(row, col) switch
        {
            null => true,
            _ when isHeart => false,
            var element => element.kind is not (M3ElementKind.Heart or M3ElementKind.HeartPair),
        };
    }

    /// <summary>
    /// Extends, shortens or ends the way, depending on where the cursor is. A straight move adds
    /// the cells in between, a move onto the way itself changes or ends the drawing, and a move off
    /// both the last point's row and column adds nothing.
    /// </summary>
    public bool DrawHeartsWay(int row, int col)
    {
        var drawn = curDrawingHeartLines;
        var index = drawn.FindIndex(line => line.row == row && line.col == col);
        if (index >= 0)
        {
            // Going back one point drops the last. In a way of four points, touching the third
            // removes the fourth, staying on the fourth changes nothing, and touching the first or
            // second ends the drawing.
            if (index == drawn.Count - 2)
            {
                drawn.RemoveAt(drawn.Count - 1);
                UpdateDrawingHearts();
                return true;
            }

            if (index == drawn.Count - 1)
            {
                return false;
            }

            EndDrawElement();
            return true;
        }

        List<Position> added = [];
        if (drawn.Count == 0)
        {
            added.Add(new Position(row, col));
        }
        else
        {
            var last = drawn[^1];
            if (last.row != row && last.col != col)
            {
                return true;
            }

            var step = new Position(Math.Sign(row - last.row), Math.Sign(col - last.col));
            // Fills in cells that a fast drag jumped over: from (2, 1) to (2, 4) it adds (2, 2),
            // (2, 3) and (2, 4). The step is never zero, as the last point itself was dealt with
            // above.
            for (var at = last.Position + step; ; at += step)
            {
                added.Add(at);
                if (at == new Position(row, col))
                {
                    break;
                }
            }
        }

        // All new points are tested before one is added, so a blocked cell leaves the way
        // unchanged. Only the very first is tested as a heart's place; the far end moves with the
        // drag and is tested when the drawing ends.
        for (int i = 0; i < added.Count; i++)
        {
            var (r, c) = added[i];
            if (!HeartWayCanBeDrawedAt(r, c, drawn.Count == 0 && i == 0)
                || drawn.Exists(line => line.row == r && line.col == c))
            {
                return false;
            }
        }

        drawn.AddRange(added.Select(at => new M3HeartsLine(at.Row, at.Column)));
        UpdateDrawingHearts();
        return true;
    }

    public void UpdateDrawingHearts()
    {
        // The old preview's view has to go first, because the next call replaces the object it
        // belongs to.
        RemoveHeartsVisual(curDrawingHeart);
        FillDrawingHeartsModel();
        curDrawingHeart?.CalcHeartWayAlignment();
        if (curDrawingHeart != null)
        {
            CreateVisualForHearts(curDrawingHeart);
        }
    }

    public void FillDrawingHeartsModel()
    {
        if (curDrawingHeart != null)
        {
            curDrawingHeart.PairedHeart.main = null!;
            curDrawingHeart = null;
        }

        if (curDrawingHeartLines.Count == 0)
        {
            return;
        }

        var first = curDrawingHeartLines[0];
        var hearts = new M3HeartsElem { row = first.row, col = first.col };
        foreach (var line in curDrawingHeartLines)
        {
            // The preview gets its own copies of the points, so setting main does not touch the
            // list being drawn.
            hearts.wayPoints.Add(new M3HeartsLine(line.row, line.col) { main = hearts });
        }

        // With a single point the pair stands on the heart's own place, which
        // HeartCanBePlacedToLevel refuses later.
        var last = curDrawingHeartLines[^1];
        (hearts.PairedHeart.row, hearts.PairedHeart.col) = (last.row, last.col);
        curDrawingHeart = hearts;
    }

    /// <summary>
    /// Turns the preview into a real element. Its view is removed in any case; if the way cannot be
    /// placed, nothing is written or recorded and the drag leaves no trace.
    /// </summary>
    public void EndHeartsDrawing()
    {
        if (curDrawingHeart is { } hearts)
        {
            RemoveHeartsVisual(hearts);
            if (HeartCanBePlacedToLevel(hearts))
            {
                StartUndoRecord();
                // The grids and the alignment are filled in before the view is made and the
                // creation reported.
                FillFieldWithHeartModel(hearts);
                CreateVisualForHearts(hearts);
                ElementCreated(hearts);
                CommitUndoRecord();
            }
        }

        curDrawingHeart = null;
        curDrawingHeartLines.Clear();
    }

    /// <summary>
    /// Needs two different ends and a free cell for the second heart. During the drag that cell was
    /// tested only as part of the way, so it could still hold another element.
    /// </summary>
    public bool HeartCanBePlacedToLevel(M3HeartsElem hearts) =>
        hearts.PairedHeart is { } pair && pair.Position != hearts.Position
        && HeartWayCanBeDrawedAt(pair.row, pair.col, true);

    /// <summary>
    /// Stores the heart and its pair in the elements grid, and each way point, ends included, in
    /// elemWays. The pair is moved to the last way point; with no way points it keeps the place it
    /// has.
    /// </summary>
    public void FillFieldWithHeartModel(M3HeartsElem hearts)
    {
        var tier = m_curTier!;
        tier.elements[hearts.row, hearts.col] = hearts;
        var pair = hearts.PairedHeart;
        pair.main = hearts;
        if (hearts.wayPoints is [.., var last])
        {
            (pair.row, pair.col) = (last.row, last.col);
        }

        tier.elements[pair.row, pair.col] = pair;
        foreach (var line in hearts.wayPoints)
        {
            line.main = hearts;
            tier.elemWays[line.row, line.col] = line;
        }

        hearts.CalcHeartWayAlignment();
    }

    /// <summary>
    /// Clears only slots that still hold this heart, its pair or its lines, so whatever has
    /// replaced them stays. Points outside the tier are skipped, which keeps the grid lookups
    /// within range.
    /// </summary>
    public void RemoveHeartFromField(M3HeartsElem hearts, bool withVisual)
    {
        var tier = m_curTier!;
        foreach (var line in hearts.wayPoints.Where(line => IsOnTier(line.row, line.col)))
        {
            if (tier.elemWays[line.row, line.col] == line)
            {
                tier.elemWays[line.row, line.col] = null;
            }
        }

        foreach (M3Element end in new M3Element[] { hearts, hearts.PairedHeart })
        {
            if (IsOnTier(end.row, end.col) && tier.elements[end.row, end.col] == end)
            {
                tier.elements[end.row, end.col] = null;
            }
        }

        if (withVisual)
        {
            RemoveHeartsVisual(hearts);
        }
    }

    /// <summary>
    /// Drops the hearts preview without placing it. Cupcakes and molds already drawn stay on the
    /// tier, as only their lists are emptied.
    /// </summary>
    private void CancelDrawing()
    {
        if (curDrawingHeart != null)
        {
            RemoveHeartsVisual(curDrawingHeart);
        }

        (curDrawingHeart, isInDrawingMode, curDrawingElemKind) = (null, false, M3ElementKind.None);
        curDrawingHeartLines.Clear();
        curDrawingCupcakes.Clear();
        curDrawingMolds.Clear();
    }

    /// <summary>
    /// The cursor item is required because the drawing methods read the level or the timer value
    /// from it straight afterwards.
    /// </summary>
    private bool CanDrawPieceAt(int row, int col) =>
        IsOnTier(row, col) && GetCellAt(row, col) is { isNoCell: false } && m_cursorItem != null;

    // The first touch of a drag may pick up an existing chain, which the drag then extends.
    private bool JoinDrawing<T>(T piece, List<T> drawing)
        where T : M3Element
    {
        if (drawing.Count == 0)
        {
            drawing.AddRange(piece switch
            {
                M3MoldElem mold => GetFullMoldFrom(mold).Cast<T>(),
                M3CupcakeElem cupcake => GetFullCupcakeFrom(cupcake, []).Cast<T>(),
                _ => [piece],
            });
            return true;
        }

        // Once a drag has begun, a piece of another chain is refused, so two existing chains are
        // not merged by dragging from one into the other.
        return drawing.Contains(piece);
    }

    /// <summary>
    /// Only a shared side counts: (3, 4) is next to (3, 5) and (2, 4), but not to (4, 5). An empty
    /// list accepts any place, which lets a chain begin.
    /// </summary>
    private static bool IsNextToDrawing<T>(int row, int col, List<T> drawing)
        where T : M3Element => drawing.Count == 0 || drawing.Exists(piece =>
            (piece.row == row && Math.Abs(piece.col - col) == 1) || (piece.col == col && Math.Abs(piece.row - row) == 1));

    // One recorded change of a piece: its old record out, the change, its new record in, and a fresh view.
    private void Rework(M3Element piece, Action change)
    {
        // Must run between StartUndoRecord and CommitUndoRecord, as DrawMold does, so that the
        // changes of several pieces form one record.
        ElementRemoved(piece);
        change();
        ElementCreated(piece);
        UpdateVisualForElement(piece);
    }
}
