namespace Quillbrook.Board.Visual;

// Making an element's view, keeping it up to date and removing it.
public sealed partial class TovariMatchVisualizer
{
    private const int AnyLives = -1;

    // With room for the final blow, whose pieces keep their views while they go and the new ones fall in: the table
    // grew in its busiest frames.
    private readonly Dictionary<M3Element, M3ElementView> m_elementViews = new(256);

    // Stands in for a missing prototype, so that the element can still be moved and destroyed.
    private readonly M3BaseView blankView = new Node("Blank").Add(new M3BaseView());

    public IReadOnlyDictionary<M3Element, M3ElementView> ElementViews => m_elementViews;

    public M3ElementView? GetElementView(M3Element? element) =>
        element is null ? null : m_elementViews.GetValueOrDefault(element);

    /// <summary>Makes and registers the element's view at its cell, hidden until it is shown.</summary>
    public M3ElementView CreateElementView(M3Element element) =>
        CreateM3ElementViewInternal(element, forDestroy: false, customParent: null, trackViews: true);

    /// <summary>
    /// Makes and registers the view of a marble whose colour is drawn only once the board has settled. Its look is put
    /// in by <see cref="UpdateElementView"/> when the colour is known, so none is made for the colour it waits with.
    /// </summary>
    public M3ElementView CreateElementViewAwaitingColour(M3Element element) =>
        CreateM3ElementViewInternal(element, forDestroy: false, customParent: null, trackViews: true, withLook: false);

    /// <param name="trackViews">Whether to register the view; only registered views join their neighbours.</param>
    /// <param name="withLook">Whether to put in the element's own view; without it the container stays empty.</param>
    public M3ElementView CreateM3ElementViewInternal(
        M3Element elem, bool forDestroy, Node? customParent, bool trackViews, bool withLook = true)
    {
        var view = CreateElementViewGeneric(elem, customParent);
        if (trackViews)
        {
            m_elementViews[elem] = view;
        }

        if (withLook)
        {
            UpdateElementViewInternal(elem, view, forDestroy);
        }
        else
        {
            view.SetElemData(elem);
        }

        view.UpdateElemLives(elem.lives, true);
        CreateM3BlockerViewForElement(elem, view);
        view.SetSortOrder(SortOrderOf(elem));
        if (M3DataHelper.IsElementTileable(elem))
        {
            UpdateTileableViewForElem(elem, Now, beforeDamage: false);
        }

        if (M3DataHelper.IsElementBlockerTilable(elem.blocker))
        {
            UpdateTilableViewForElemBlocker(elem, beforeDamage: false);
        }

        return view;
    }

    /// <summary>An empty container at the entity's cell.</summary>
    public M3ElementView CreateElementViewGeneric(M3Entity entity, Node? customParent)
    {
        var view = ElementsConfig.ElementView is { } prototype
            ? Spawn(prototype)
            : Spawn<M3ElementView>(nameof(M3ElementView));
        Place(view.Node, customParent ?? elementsContainer, CentreOf(entity));
        return view;
    }

    /// <summary>Puts a new inner view, fitted to the element, into the container.</summary>
    public M3BaseView UpdateElementViewInternal(M3Element elem, M3ElementView view, bool forDestroy)
    {
        M3BaseView inner;
        string name;
        if (ElementsConfig.CreateViewProto(elem) is { } prototype)
        {
            name = prototype.Node.Name;
            inner = Spawn(prototype);
            ElementsConfig.SetupViewInstance(elem, inner);
        }
        else if (M3DataHelper.BaseViewName(elem) is { } baseName)
        {
            name = baseName + (forDestroy ? " Destroy" : "");
            inner = SpawnOrWarn<M3BaseView>(name) ?? Spawn(blankView);
        }
        else
        {
            Log.MissingAsset($"An element of kind {elem.kind} has no view of its own and is drawn as nothing");
            name = blankView.Node.Name;
            inner = Spawn(blankView);
        }

        view.SetElemData(elem);
        view.SetElemView(inner, name, ElementsConfig.GetOffset(elem.kind), M3DataHelper.AdditionalScaleForElem(elem));
        FitToElement(elem, view);
        return inner;
    }

    /// <summary>Redraws an element whose colour has changed, also where it is still inside a portal.</summary>
    public void UpdateElementView(M3Element element)
    {
        if (GetElementView(element) is not { } view)
        {
            return;
        }

        UpdateElementViewInternal(element, view, forDestroy: false);
        if (m_teleportedM3ElementViews.GetValueOrDefault(element) is { } copies)
        {
            foreach (var copy in copies)
            {
                UpdateElementViewInternal(element, copy, forDestroy: false);
            }
        }
    }

    public void UpdateEvoBombView(M3Element elem, M3ElementView view) =>
        (view.GetElemView as M3BaseEvoBombView)?.SetLvl(EvoBombLevel(elem.kind));

    public void UpdateM3ElementViewForElement(M3Element elem, M3Color color, int lives) =>
        GetElementView(elem)?.UpdateElemLives(lives, true);

    public void UpdateMoldCounter(M3MoldElem mEl, int targetCount) =>
        InnerView<M3BaseMoldView>(mEl)?.SetCounter(targetCount);

    public void ShowElementView(M3Element element)
    {
        var view = m_elementViews[element];
        view.UpdateElemLives(element.lives, true);
        ShowAt(view, SortOrderOf(element));
    }

    /// <summary>Shows on a marble which bonus its group would leave; <c>None</c> hides the icon.</summary>
    public void ShowBonusIcon(M3Element element, M3ElementKind bonus, float delay, bool isHorizontal)
    {
        if (GetElementView(element) is not { } view)
        {
            return;
        }

        if (delay <= engine.CalculationsDelay)
        {
            view.ShowBonusIcon(bonus, isHorizontal);
            return;
        }

        view.ShowBonusIcon(M3ElementKind.None, isHorizontal);
        ShowBonusIconAt(delay, view, bonus, isHorizontal);
    }

    // Apart, so that hiding the icon of every destroyed marble at once makes no closure.
    private void ShowBonusIconAt(float delay, M3ElementView view, M3ElementKind bonus, bool isHorizontal) =>
        mainFlow.InsertCallback(delay, () => view.ShowBonusIcon(bonus, isHorizontal));

    public bool TryRemoveM3ElementViewForElem(M3Element elem)
    {
        if (!m_elementViews.ContainsKey(elem))
        {
            Log.Warning("No view for removing element");
            return false;
        }

        RemoveM3ElementView(elem);
        return true;
    }

    /// <summary>The element must have a view.</summary>
    public void RemoveM3ElementView(M3Element element) => RemoveM3ElementView(m_elementViews[element]);

    /// <summary>Returns a container to the pool, whether it is registered or not.</summary>
    public void RemoveM3ElementView(M3ElementView view)
    {
        if (view.ElemData is { } element && GetElementView(element) == view)
        {
            m_elementViews.Remove(element);
        }

        RemoveM3ViewTransform(view.Node);
    }

    public void ElementDestroyAnimationFinished(M3ElementView view) => RemoveM3ElementView(view);

    private static int EvoBombLevel(M3ElementKind kind) => kind switch
    {
        M3ElementKind.EvoBomb2 => 2,
        M3ElementKind.EvoBomb3 => 3,
        M3ElementKind.EvoBomb4 => 4,
        _ => 0,
    };

    private static void ShowAt(M3ElementView view, int sortOrder)
    {
        view.SetSortOrder(sortOrder);
        view.Show(false);
    }

    private T? InnerView<T>(M3Element element)
        where T : M3BaseView => GetElementView(element)?.GetElemView as T;

    private void FitToElement(M3Element elem, M3ElementView view)
    {
        switch (view.GetElemView)
        {
            case M3BaseEvoBombView when M3DataHelper.KindIsEvoBomb(elem.kind):
                UpdateEvoBombView(elem, view);
                break;
            case M3BaseSpringView spring when elem is M3SpringElement model:
                spring.SetHor(model.isHor, false);
                break;
            case M3NativeFireworks fireworks:
                fireworks.SetEmpty(elem is M3FireworksElement { isEmpty: true });
                break;
            case M3BaseMoldView mold when elem is M3MoldElem model:
                mold.SetTarget(model.targetKind, model.targetCount, model.isCounter);

                // A mold's pieces may last have been used by a group that faded out as it fell.
                ResetSpriteFade(view);
                break;
            case M3HalfHearthView heart:
                heart.SetViewAsHeart(elem.kind == M3ElementKind.Heart);
                break;
        }
    }
}
