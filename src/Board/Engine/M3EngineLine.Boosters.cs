namespace Quillbrook.Board.Engine;

// Taking a booster from its button and aiming it.
public sealed partial class M3EngineLine
{
    internal M3BoosterKind _selectedBooster = M3BoosterKind.None;

    /// <summary>The booster being aimed, if any.</summary>
    public M3BoosterKind SelectedBooster => _selectedBooster;

    /// <summary>Selects the booster, offers the shop when it has no charges, or puts a selected one away.</summary>
    public void BoosterButtonClicked(M3BoosterKind kind)
    {
        if (_selectedBooster != M3BoosterKind.None)
        {
            DeselectBooster(_selectedBooster, undarklightBack: true);
        }
        else if (manager.IsBoosterFree(kind) || tutorialEngine.IsBoosterOfStep(kind))
        {
            TrySelectBooster(kind);
        }
        else if (tutorialEngine.CanSelectBooster(kind))
        {
            switch (BoosterCanBeSelected(kind))
            {
                case BoosterSelectionResult.Activate:
                    TrySelectBooster(kind);
                    break;
                case BoosterSelectionResult.NoCharges:
                    ui.ShowBoosterShopPopupCards(kind);
                    break;
            }
        }
    }

    public BoosterSelectionResult BoosterCanBeSelected(M3BoosterKind kind)
    {
        if (!CanStartNextTurnForElement(null) || selectedElements.Count > 0)
        {
            return BoosterSelectionResult.NotAvailable;
        }

        return RunnedFromConstructor || manager.IsBoosterAvailable(kind)
            ? BoosterSelectionResult.Activate
            : BoosterSelectionResult.NoCharges;
    }

    /// <summary>Selects the booster in place of any other; the selected one is put away instead.</summary>
    public void TrySelectBooster(M3BoosterKind kind)
    {
        bool isSelected = _selectedBooster == kind;
        if (_selectedBooster != M3BoosterKind.None)
        {
            DeselectBooster(_selectedBooster, undarklightBack: isSelected);
        }

        if (!isSelected)
        {
            SelectBooster(kind);
        }
    }

    /// <summary>Takes the booster in hand and darkens everything that it cannot hit.</summary>
    public void SelectBooster(M3BoosterKind kind)
    {
        CancelPendingMove();
        _selectedBooster = kind;
        if (tutorialEngine.IsBoosterOfStep(kind))
        {
            tutorialEngine.SetTutorialBoosterKind(kind);
        }

        ui.SetBoosterVisualSelected(kind, true);
        ui.SetSelectedBoosterBlockState(true);
        ui.DarklightBackground(true);
        foreach (var element in EnumerateElements())
        {
            visualizer.SetElementDarklighted(element, !ElementCanBeTargetOfBooster(element, kind));
        }
    }

    public void DeselectBooster(M3BoosterKind kind, bool undarklightBack)
    {
        _selectedBooster = M3BoosterKind.None;
        tutorialEngine.SetTutorialBoosterKind(M3BoosterKind.None);
        if (undarklightBack)
        {
            ui.SetSelectedBoosterBlockState(false);
            ui.DarklightBackground(false);
        }

        ui.SetBoosterVisualSelected(kind, false);
        visualizer.UndarklightElements();
    }

    public bool ElementCanBeTargetOfBooster(M3Element element, M3BoosterKind kind) =>
        tutorialEngine.CanProcessTutorialElementTurn(element, turnsMaked) && kind switch
        {
            M3BoosterKind.Shovel => IsElementDamageableByDamageBoosters(element, M3DamageType.ShovelHit)
                && CanDamageCellAt(element.row, element.col),
            M3BoosterKind.Cross => IsElementDamageableByDamageBoosters(element, M3DamageType.CrossBooster),
            M3BoosterKind.Lightning => IsBareMarble(element),
            M3BoosterKind.Shuffle => IsElementCanBeShuffled(element),
            _ => false,
        };

    public bool IsElementDamageableByDamageBoosters(M3Element element, M3DamageType type) =>
        element.blocker is { lives: > 0 } || (element.lives > 0 && CanElementTakeDamage(element, type, M3Color.None));

    /// <summary>Offers a touch to the selected booster; true when there is one, which consumes the touch.</summary>
    public bool TryProcessBooster(M3Element element)
    {
        var kind = _selectedBooster;
        if (kind == M3BoosterKind.None)
        {
            return false;
        }

        if (!ElementCanBeTargetOfBooster(element, kind))
        {
            DoElementInteractiveAction(element);
            return true;
        }

        DoDelayedTurnActionIfNeeded(() =>
        {
            // While the last move played out, the target may have gone or the booster been put away.
            if (_selectedBooster == kind && IsOnBoard(element) && ElementCanBeTargetOfBooster(element, kind))
            {
                ElementSelectedForActiveBooster(element, kind);
            }
        });
        return true;
    }

    /// <summary>Uses the booster, which costs no move. One that could do nothing is not charged.</summary>
    public void ElementSelectedForActiveBooster(M3Element element, M3BoosterKind kind)
    {
        // Asked first: the booster's match loop moves the tutorial on to its next step.
        bool isFree = RunnedFromConstructor || tutorialEngine.IsBoosterFree(kind);
        bool wasDefault = turnIsDefault;
        visualizer.ResetTurnHighlighting();
        turnIsDefault = false;
        if (!TryUseBooster(element, kind))
        {
            turnIsDefault = wasDefault;
            HighlightTurn();
        }
        else if (!isFree)
        {
            manager.OnBoosterUsed(kind);
        }

        ui.UpdateBoosterCount(kind);
        DeselectBooster(kind, undarklightBack: true);
    }
}
