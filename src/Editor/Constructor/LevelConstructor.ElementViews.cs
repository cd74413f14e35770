/*
 * Draws the elements of the shown tier: it spawns a container, fills it with a picture and perhaps
 * a blocker, and keeps it in m_elementViews so that it can be moved or despawned later.
 * UpdateVisualForElement drops the old view and builds a new one, while
 * UpdatePositionVisualForElement only moves the one that stands. A heart is drawn as several
 * containers, with its way pieces kept in m_heartLineViews. Prototypes from ElementsConfig are
 * preferred to views spawned by name.
 */
using Quillbrook.Board.Views;
using Quillbrook.Editor.Constructor.Prototypes;

namespace Quillbrook.Editor.Constructor;

// Element views: built from nothing whenever their element changes.
public sealed partial class LevelConstructor
{
    private M3ElementsConfig Elements => BoardConfig.ElementsConfig;

    /// <summary>
    /// The element must already hold its new row, column and state, because place, sort order and
    /// lives are read from it here.
    /// </summary>
    public void UpdateVisualForElement(M3Element elem)
    {
        if (m_elementViews.ContainsKey(elem))
        {
            RemoveVisualForElement(elem);
        }

        // Tested after the removal, so an element that has become a filler, or whose tier is gone,
        // ends with no view. A filler draws nothing because the root's view covers the whole
        // block.
        if (m_curTier == null || elem.kind.IsMulticellFillerKind())
        {
            return;
        }

        var container = SpawnContainer();
        if (container == null)
        {
            return;
        }

        m_elementViews[elem] = container;
        Place(container, elementsContainer, GenerateM3Position(elem.row, elem.col));
        var (view, name) = SpawnContent(elem);
        container.SetElemData(elem);
        if (view != null)
        {
            container.SetElemView(view, name, Elements.GetOffset(elem.kind), M3DataHelper.AdditionalScaleForElem(elem));
        }

        if (elem.blocker is { } blocker)
        {
            AttachBlockerView(elem, container, blocker);
        }

        switch (elem, view)
        {
            case (M3SpringElement spring, M3BaseSpringView springView):
                springView.SetHor(spring.isHor, false);
                break;
            case (M3FireworksElement fireworks, M3NativeFireworks fireworksView):
                fireworksView.SetEmpty(fireworks.isEmpty);
                break;
            case (_, M3BaseEvoBombView bomb) when elem.kind.KindIsEvoBomb():
                // The level is counted from the kind's numeric value, so 50 gives 1 and 51 gives
                // 2; renumbering these kinds would change the level shown.
                bomb.SetLvl((int)elem.kind - 49);
                break;
        }

        container.UpdateElemLives(elem.lives, true);
        container.SetSortOrder(GetOrder(elem.row, elem.col));
        if (view is M3TileableBaseView tile && M3DataHelper.IsElementTileable(elem))
        {
            if (elem is M3MoldElem mold && view is M3BaseMoldView moldView)
            {
                moldView.SetTarget(mold.targetKind, mold.targetCount, mold.isCounter);
            }

            DrawJoins(elem, tile);
        }

        container.Show(false);
        // Comes last because it overwrites the position and scale of the view inside the
        // container, which must be attached by then.
        FitBlockToTier(elem, container);
    }

    public void RemoveVisualForElement(M3Element elem)
    {
        if (m_elementViews.Remove(elem, out var view))
        {
            Despawn(view);
        }
    }

    public void RemoveVisualForHeartLine(M3HeartsLine line)
    {
        if (m_heartLineViews.Remove(line, out var view))
        {
            Despawn(view);
        }
    }

    /// <summary>
    /// Moves the container without respawning its picture, so a change of kind, lives or joins does
    /// not show. The block is fitted again because a move can carry fillers over the tier's edge,
    /// or back.
    /// </summary>
    public void UpdatePositionVisualForElement(M3Element element)
    {
        if (m_elementViews.TryGetValue(element, out var view))
        {
            view.Node.LocalPosition = GenerateM3Position(element.row, element.col);
            view.SetSortOrder(GetOrder(element.row, element.col));
            FitBlockToTier(element, view);
        }
    }

    // A 2×2 view is drawn for a root in the top-left cell of its block, and is moved onto the block that the fillers
    // really make. A shift wraps each piece round by itself, and the block of a root at an edge may then reach off the
    // tier while its other pieces stand on the far side: such a root is drawn in its own cell, at the size of one cell,
    // and not over the board's edge. Shifted back whole, it covers its block again.
    private void FitBlockToTier(M3Element root, M3ElementView container)
    {
        if (FillersOf(root) is not { Count: > 0 } fillers || container.GetElemView is not { } view)
        {
            return;
        }

        const float OneCell = 0.5f;
        var size = BoardConfig.CellSize;
        var drawnCentre = new Vector2(0.5f, -0.5f) * size;
        var lift = new Vector2(0, Elements.GetOffset(root.kind));
        // The centre is the mean of the block's cell offsets, the root counting as (0, 0). Fillers
        // at (1, 0), (0, 1) and (1, 1) give (0.5, -0.5) cells, the same as drawnCentre, so the
        // view stays at lift; with (-1, 0), (0, 1) and (-1, 1) it is (-0.5, -0.5), one cell
        // further left. In the other branch the halved view has its centre at half of drawnCentre,
        // and subtracting that brings it to the middle of the root's cell.
        if (fillers.TrueForAll(o => IsOnTier(root.row + o.Y, root.col + o.X)))
        {
            // Rows grow downwards, the view's y upwards.
            var centre = fillers.Aggregate(Vector2.Zero, (sum, o) => sum + new Vector2(o.X, -o.Y)) / (fillers.Count + 1) * size;
            (view.Node.LocalPosition, view.Node.LocalScale) = (lift + centre - drawnCentre, Vector2.One);
        }
        else
        {
            (view.Node.LocalPosition, view.Node.LocalScale) = (lift - (drawnCentre * OneCell), new Vector2(OneCell));
        }
    }

    /// <summary>The heart, each piece of its way, then its pair when the way has two cells or more.</summary>
    public void CreateVisualForHearts(M3HeartsElem hearts)
    {
        if (m_curTier == null)
        {
            return;
        }

        DrawHeartPart(hearts, hearts.row, hearts.col, view => view.SetViewAsHeart(true), true);
        foreach (var line in hearts.wayPoints)
        {
            DrawHeartPart(line, line.row, line.col, view => view.SetViewAlignment(line.alignment), false);
        }

        if (hearts.wayPoints.Count >= 2)
        {
            var pair = hearts.PairedHeart;
            DrawHeartPart(pair, pair.row, pair.col, view => view.SetViewAsHeart(false), true);
        }
    }

    /// <summary>
    /// The pair is removed without asking how long the way is, since a pair that was not drawn has
    /// no view to remove.
    /// </summary>
    public void RemoveHeartsVisual(M3HeartsElem? hearts)
    {
        if (hearts == null)
        {
            return;
        }

        RemoveVisualForElement(hearts);
        RemoveVisualForElement(hearts.PairedHeart);
        foreach (var line in hearts.wayPoints)
        {
            RemoveVisualForHeartLine(line);
        }
    }

    /// <summary>
    /// Returns a container that is in no dictionary yet; the caller must register it, or nothing
    /// can despawn it later.
    /// </summary>
    public M3ElementView? CreateHeartsVisualPart()
    {
        var container = SpawnContainer();
        container?.Node.SetParent(elementsContainer);
        return container;
    }

    /// <summary>
    /// Registers the container without despawning an earlier one, so a heart that is already drawn
    /// must go through RemoveHeartsVisual first. A part that is not an M3Element must be an
    /// M3HeartsLine, or the cast throws.
    /// </summary>
    private void DrawHeartPart(M3Entity part, int row, int col, Action<M3HalfHearthView> pose, bool isEnd)
    {
        if (CreateHeartsVisualPart() is not { } container)
        {
            return;
        }

        if (part is M3Element end)
        {
            m_elementViews[end] = container;
            container.SetElemData(end);
        }
        else
        {
            m_heartLineViews[(M3HeartsLine)part] = container;
        }

        container.Node.LocalPosition = GenerateM3Position(row, col);
        M3BaseView? view = isEnd
            ? Elements.HeartView is { } heart ? Spawn(heart, null) : Spawn<M3BaseView>(
                M3DataHelper.BaseViewName(new M3Element { kind = M3ElementKind.Heart })!, null)
            : Elements.HeartLineView is { } line ? Spawn(line, null) : Spawn<M3BaseView>("HeartLine", null);
        if (view != null)
        {
            container.SetElemView(view, view.Node.Name, isEnd ? Elements.HeartOffset : Elements.HeartPathOffset, Vector2.Zero);
            if (view is M3HalfHearthView half)
            {
                pose(half);
            }
        }

        container.SetSortOrder(GetOrder(row, col));
        container.Show(false);
    }

    private M3ElementView? SpawnContainer() => Elements.ElementView is { } prototype
        ? Spawn(prototype, null)
        : Spawn<M3ElementView>(nameof(M3ElementView), null);

    /// <summary>
    /// The name is taken from the prototype, not from the spawned copy. When BaseViewName gives
    /// none, the view is null and the kind stands in as the name.
    /// </summary>
    private (M3BaseView? View, string Name) SpawnContent(M3Element elem)
    {
        if (elem.kind == M3ElementKind.NoPlace)
        {
            var place = Spawn(EmptyPlaceTemplate ??= ConstructorPrototypes.EmptyPlace(), null);
            return (place, place.Node.Name);
        }

        if (Elements.CreateViewProto(elem) is { } prototype)
        {
            var view = Spawn(prototype, null);
            Elements.SetupViewInstance(elem, view);
            return (view, prototype.Node.Name);
        }

        var name = M3DataHelper.BaseViewName(elem);
        return (name is null ? null : Spawn<M3BaseView>(name, null), name ?? $"{elem.kind}");
    }

    private void AttachBlockerView(M3Element elem, M3ElementView container, M3ElementBlocker blocker)
    {
        var kind = blocker.elemBlockerKind;
        var view = Elements.BlockerSet?.GetInfo(kind, -1)?.View is { } prototype
            ? Spawn(prototype, null)
            : Spawn<M3BaseView>(kind.ToString(), null);
        if (view == null)
        {
            return;
        }

        container.SetBlockerView(view);
        if (ConstructorExtensions.CanStoreElement(kind))
        {
            try
            {
                switch (view)
                {
                    case M3IceView ice:
                        ice.SetElemAnimName(M3DataHelper.IcedViewName(elem));
                        break;
                    case JornBoard.M3NativeIce nativeIce:
                        nativeIce.SetElement(elem, Elements);
                        Elements.SetupViewInstance(elem, nativeIce);
                        break;
                }
            }
            catch (NotImplementedException)
            {
                // A kind with no frozen picture shows the ice alone.
            }
        }

        // Reached even when the frozen picture is not implemented, so the lives are passed on in
        // either case.
        container.UpdateBlockerLives(blocker.lives);
    }

    /// <summary>
    /// Joins count only where the kind draws them: a mold uses sides and corners, a cupcake sides
    /// alone, MatchAround corners alone. A cupcake joined Left and UpLeft therefore passes true
    /// only for Left. Without a join group all eight flags are false.
    /// </summary>
    private static void DrawJoins(M3Element elem, M3TileableBaseView tile)
    {
        var joins = JoinsOf(elem)?.directions ?? [];
        bool Has(M3Direction direction) => joins.Contains(direction);
        var sides = elem.kind is M3ElementKind.Mold or M3ElementKind.Cupcake;
        var corners = elem.kind is M3ElementKind.Mold or M3ElementKind.MatchAround;
        tile.UpdateVisual(
            elem.lives,
            sides && Has(M3Direction.Left), sides && Has(M3Direction.Right),
            sides && Has(M3Direction.Up), sides && Has(M3Direction.Down),
            corners && Has(M3Direction.UpLeft), corners && Has(M3Direction.UpRight),
            corners && Has(M3Direction.DownLeft), corners && Has(M3Direction.DownRight));
    }
}
