namespace Quillbrook.Editor.Constructor;

// Opening levels and tiers, and what a play-test receives.
public sealed partial class LevelConstructor
{
    /// <summary>Shows a level on the grid at the tier last shown for it, with fresh undo stacks.</summary>
    public void ShowLevel(M3Level level)
    {
        m_level = level;
        m_curTier = null;
        ResetUndoStacks();
        OpenTier(level.lastOpenedTier ?? level.firstTier);
    }

    /// <summary>
    /// Shows the open level again after its tiers were rebuilt in place, as a revert does: every view is drawn anew
    /// and the undo history, which speaks of the old contents, is dropped.
    /// </summary>
    public void ReloadLevel()
    {
        if (m_level is not { } level)
        {
            return;
        }

        var shown = curSelectedTier switch
        {
            2 => level.secondTier,
            3 => level.thirdTier,
            _ => level.firstTier,
        };
        CancelDrawing();
        curEnterPortal = null;
        ShowLevel(level);
        if (m_curTier != shown)
        {
            OpenTier(shown);
        }
    }

    public void OpenTier(M3Tier tier)
    {
        if (tier == m_curTier)
        {
            return;
        }

        // A chain half drawn belongs to the tier that was shown; Tab can come while the button is still held.
        CancelDrawing();
        m_curTier = tier;
        if (m_level is { } level)
        {
            level.lastOpenedTier = tier;
            curSelectedTier = TierNumber(tier) is var number and > 0 ? number : curSelectedTier;
        }

        RefreshGridAndVisuals();
        ConfigUI();
        SwitchUndoCurStack();
    }

    /// <summary>Rebuilds the grid and every view of the shown tier, as after a change of its size.</summary>
    public void RefreshGridAndVisuals()
    {
        Surface?.FitLevelContainer();
        Surface?.RebuildConstructionGrid();
        RemoveAllVisuals();
        CreateAllVisuals();
    }

    /// <summary>The handler of the three tier toggles.</summary>
    /// <param name="tierNum">1, 2 or 3.</param>
    /// <param name="isOn">Whether that toggle is now on; switching one off does nothing.</param>
    public void TierSelected(int tierNum, bool isOn)
    {
        if (isConfiguringUI || m_level is not { } level)
        {
            return;
        }

        if (curEnterPortal != null)
        {
            // The toggle has already moved; put it back on the shown tier.
            ConfigUI();
            return;
        }

        if (isOn && TierOf(level, tierNum) is { } tier)
        {
            OpenTier(tier);
        }
    }

    /// <summary>The tier after (or, backwards, before) the shown one, wrapping round; null with none shown.</summary>
    public M3Tier? NextTier(bool backwards)
    {
        if (m_level is not { } level || m_curTier is not { } tier)
        {
            return null;
        }

        var number = TierNumber(tier);
        return TierOf(level, ((number - 1 + (backwards ? 2 : 1)) % 3) + 1);
    }

    public void CloseLevel()
    {
        CancelDrawing();
        curEnterPortal = null;
        m_level = null;
        m_curTier = null;
        RemoveAllVisuals();
        Surface?.SetConstructionGridActive(false);
        Surface?.UpdateCharacterIcon();
    }

    /// <summary>Copies the shown tier; not while a portal waits for its exit, which a stored tier cannot hold.</summary>
    public void CopyTier()
    {
        if (m_curTier != null && curEnterPortal == null)
        {
            copiedTierData = m_curTier.ToModel();
        }
    }

    /// <summary>A new level whose tiers are the edited level's own tier objects, from the shown tier on.</summary>
    /// <exception cref="InvalidOperationException">No tier is shown.</exception>
    public M3Level PrepareLevelForPlay()
    {
        if (m_level is not { } level || m_curTier is not { } tier)
        {
            throw new InvalidOperationException("No tier is shown to play");
        }

        M3Tier?[] order = [level.firstTier, level.secondTier, level.thirdTier];
        var from = Array.IndexOf(order, tier);
        return new M3Level
        {
            udid = -1,
            levelName = level.levelName,
            version = level.version,
            AssignedCharacter = level.AssignedCharacter,
            firstTier = order[from]!,
            secondTier = from + 1 < 3 ? order[from + 1]! : null!,
            thirdTier = from + 2 < 3 ? order[from + 2]! : null!,
        };
    }

    /// <summary>1, 2 or 3 as the tier is the open level's first, second or third; 0 otherwise.</summary>
    public int TierNumber(M3Tier tier) =>
        m_level == null ? 0
        : tier == m_level.firstTier ? 1
        : tier == m_level.secondTier ? 2
        : tier == m_level.thirdTier ? 3
        : 0;

    private static M3Tier? TierOf(M3Level level, int number) => number switch
    {
        1 => level.firstTier,
        2 => level.secondTier,
        3 => level.thirdTier,
        _ => null,
    };

    private void ConfigUI()
    {
        isConfiguringUI = true;
        try
        {
            foreach (var item in MarbleItems())
            {
                item.ChangeLevelTo(m_curTier!.colors.Contains(item.elemColor) ? 1 : 2);
            }

            Surface?.ConfigUI();
        }
        finally
        {
            isConfiguringUI = false;
        }
    }

    private IEnumerable<IEditorCursor> MarbleItems() =>
        (Surface?.PaletteItems ?? []).Where(item => item is { kind: PaletteItemKind.Element, elemKind: M3ElementKind.Marble });
}
