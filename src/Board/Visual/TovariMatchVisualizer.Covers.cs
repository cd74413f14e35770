namespace Quillbrook.Board.Visual;

// Covers on elements (chain, ice, vine and the rest) and the views that appear during a turn.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>How much higher a frozen spring is drawn than other frozen elements.</summary>
    private const float IcedSpringOffset = 0.6f;

    /// <summary>A grown bush takes over this long before its appear effect ends, so that no frame is empty.</summary>
    private const float BushViewLead = 0.03f;

    public bool IsBlockerCanStoreElement(M3ElementBlockerKind blockerKind) =>
        blockerKind is M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly;

    public void CreateM3BlockerViewForElement(M3Element elem, M3ElementView view)
    {
        if (elem.blocker is { } blocker)
        {
            AttachCover(elem, view, blocker.elemBlockerKind, blocker.lives);
        }
    }

    public void CreateVineBlockerView(float delay, M3Element elem)
    {
        var view = m_elementViews[elem];
        var order = SortOrderOf(elem);
        mainFlow.InsertCallback(delay, () =>
        {
            CreateM3BlockerViewForElement(elem, view);
            ShowAt(view, order);
        });
    }

    public void CreateIceBlockerView(float delay, M3Element elem)
    {
        var view = m_elementViews[elem];
        var order = SortOrderOf(elem);
        CreateM3BlockerViewForElement(elem, view);
        mainFlow.InsertCallback(delay, () => ShowAt(view, order));
    }

    /// <param name="bombElem">The marble that the engine has put in the bomb's place.</param>
    public void ReplaceIceBombView(M3Element bomb, float delay, M3Element bombElem)
    {
        var view = CreateElementView(bombElem);
        var order = SortOrderOf(bomb);
        mainFlow.InsertCallback(delay, () =>
        {
            TryRemoveM3ElementViewForElem(bomb);
            view.UpdateElemLives(1, true);
            ShowAt(view, order);
        });
    }

    public void CreateBushView(int r, int c, M3Element destBush, float bushAppearDelay) =>
        mainFlow.InsertCallback(
            Math.Max(0, bushAppearDelay - BushViewLead),
            () => ShowAt(CreateElementView(destBush), GetSortOrderForElementAtRow(r, c)));

    /// <summary>Brings back the element that a destroyed bush had grown over.</summary>
    public void ShowEatenElement(int row, int col, float delay, M3Element eatenElem)
    {
        var view = CreateElementView(eatenElem);
        view.SetSortOrder(GetSortOrderForElementAtRow(row, col));
        mainFlow.InsertCallback(delay, () => view.Show(true));
    }

    /// <summary>Shrinks away the element that a bush grows over.</summary>
    public void HideEatenElement(float delay, M3Element elem)
    {
        var view = m_elementViews[elem];
        foreach (var fade in CreateElementFadeTweens(view, bushAppearDuration, 0))
        {
            mainFlow.Insert(delay, fade);
        }

        mainFlow.Insert(delay, view.Node.TweenScale(Vector2.Zero, bushAppearDuration));
        mainFlow.InsertCallback(delay + bushAppearDuration, () => RemoveM3ElementView(view));
    }

    private void AttachCover(M3Element elem, M3ElementView view, M3ElementBlockerKind kind, int lives)
    {
        var cover = ElementsConfig.BlockerSet?.GetInfo(kind, AnyLives)?.View is { } prototype
            ? Spawn(prototype)
            : SpawnOrWarn<M3BaseView>(kind.ToString());
        if (cover is null)
        {
            return;
        }

        view.SetBlockerView(cover);
        if (IsBlockerCanStoreElement(kind))
        {
            ShowFrozenElement(elem, cover);
        }

        view.UpdateBlockerLives(lives);
    }

    private void ShowFrozenElement(M3Element elem, M3BaseView cover)
    {
        if (cover is M3IceView ice)
        {
            ice.SetElemAnimName(M3DataHelper.IcedViewName(elem));
            ice.SetElemOffset(elem.kind == M3ElementKind.Spring ? IcedSpringOffset : 0);
        }
        else if (cover is M3NativeIce nativeIce)
        {
            nativeIce.SetElement(elem, ElementsConfig);
            ElementsConfig.SetupViewInstance(elem, nativeIce);
        }
    }
}
