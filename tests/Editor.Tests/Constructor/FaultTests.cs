/*
 * Exercises the constructor where an edit touches more than the cell it is aimed at: resizing,
 * covers, multi-cell blocks, wrapped shifts and reverting. Most tests build a small scene through
 * EditorRig, make one disturbing edit, then compare the tier with what an undo or a reload gives
 * back. An undo has to work from its own record, so several tests change the cursor or the grid
 * between the edit and the undo. The last test draws a tier to a picture and samples its pixels.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class FaultTests
{
    /// <summary>
    /// Spaces around the number are accepted, and both ends of the range, 1 and 12, are meant to
    /// fit. A null result means there is no problem; any bad text gives the same message.
    /// </summary>
    [Theory]
    [InlineData("8", true)]
    [InlineData(" 12 ", true)]
    [InlineData("abc", false)]
    [InlineData("0", false)]
    [InlineData("13", false)]
    [InlineData("-3", false)]
    public void A_size_must_be_a_number_from_1_to_12(string text, bool fits) =>
        Assert.Equal(fits ? null : "Size must be 1 to 12", LevelConstructor.TierSizeProblem(text, out _));

    [Fact]
    public void The_editor_never_gives_a_tier_a_size_that_its_file_could_not_hold()
    {
        Assert.InRange(LevelConstructor.MaxTierSize, M3Tier.MinBoardSize, M3Tier.MaxSize);
    }

    [Fact]
    public void Shrinking_removes_what_the_edge_cuts_whole_and_drops_the_undo_history()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Heart);
        rig.Drag((1, 2), (1, 6));
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Cupcake, 2);
        rig.Drag((4, 4), (4, 5), (4, 6));
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.BigSouvenir);
        rig.Click(6, 4);
        rig.Cursor(PaletteItemKind.Portal);
        rig.Click(0, 0);
        rig.Click(7, 0);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble).elemColor = M3Color.Marble1;
        rig.Click(2, 1);

        // No row or column numbered 6 or more survives this size. The hearts and cupcakes reach
        // column 6, the souvenir starts in row 6 and the portal exit is in row 7, so each goes
        // whole, even the parts at (1, 2), (4, 4) and (0, 0). The marble at (2, 1) stays.
        rig.Editor.ResizeTier(6, 5);

        var stored = rig.Reloaded().firstTier;
        Assert.Equal(["Marble"], stored.elements.Cast<M3Element?>().OfType<M3Element>().Select(e => e.kind.ToString()));
        Assert.All(stored.elemWays.Cast<M3WayEntity?>(), Assert.Null);
        Assert.Null(stored.cells[0, 0]!.portalEnter);
        Assert.Empty(rig.Editor.UndoStack);
        Assert.True(rig.Level.haveUnsavedChanges);
    }

    [Fact]
    public void Undoing_a_cover_on_a_random_marble_keeps_the_marble()
    {
        using var rig = new EditorRig();
        // The cell is empty at this point, so the ice click has to bring its own marble, and the
        // chain then takes the place of the ice on it.
        var ice = rig.Cursor(PaletteItemKind.Blocker, level: 1);
        (ice.blockerKind, ice.elemBlockerKind, ice.icedElem) = (M3BlockerKind.kElement, M3ElementBlockerKind.Ice, M3IcedElement.Marble);
        rig.Click(3, 3);
        var chain = rig.Cursor(PaletteItemKind.Blocker);
        (chain.blockerKind, chain.elemBlockerKind) = (M3BlockerKind.kElement, M3ElementBlockerKind.Chain);
        rig.Click(3, 3);
        Assert.Equal(M3ElementBlockerKind.Chain, rig.Tier.elements[3, 3]!.blocker!.elemBlockerKind);

        rig.Editor.UndoOneAction();

        Assert.Equal(M3ElementBlockerKind.Ice, rig.Tier.elements[3, 3]?.blocker?.elemBlockerKind);
    }

    [Fact]
    public void A_match_around_whole_comes_back_with_its_own_lives_whatever_the_cursor_shows()
    {
        using var rig = new EditorRig();
        var cursor = rig.Cursor(PaletteItemKind.Element, M3ElementKind.MatchAroundWhole, 3);
        rig.Click(5, 2);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble);
        Assert.True(rig.Erase(5, 2));
        // The undo below runs with this cursor at level 1, so the 3 lives can come only from the
        // record, not from the tool in hand.
        cursor.curLevel = 1;
        rig.Editor.m_cursorItem = cursor;

        rig.Editor.UndoOneAction();

        Assert.Equal(3, rig.Tier.elements[5, 2]!.lives);
        Assert.Equal(M3ElementKind.MatchAroundWholeFiller, rig.Tier.elements[6, 3]!.kind);
    }

    [Fact]
    public void Removing_a_cell_under_a_match_around_block_takes_the_block_and_undo_brings_it_back_whole()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.MatchAround);
        rig.Click(2, 2);
        rig.Cursor(PaletteItemKind.Cell);
        rig.Erase(3, 3);
        Assert.All(new[] { (2, 2), (2, 3), (3, 2) }, at => Assert.Null(rig.Tier.elements[at.Item1, at.Item2]));

        rig.Editor.UndoOneAction();

        var piece = (MatchAroundElement)rig.Tier.elements[3, 3]!;
        // The pieces being back is not enough: the group must be registered again with all four,
        // or erasing one would leave the others behind.
        Assert.Equal(4, rig.Editor.MatchAroundGroups[piece].Count);
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.MatchAround);
        Assert.True(rig.Erase(3, 3));
        Assert.Null(rig.Tier.elements[2, 2]);
    }

    [Fact]
    public void A_souvenir_wrapped_away_from_its_fillers_is_erased_without_leaving_the_grid()
    {
        using var rig = new EditorRig();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.BigSouvenir);
        rig.Click(6, 6);
        // On 8 rows the block at rows 6 and 7 wraps: its main piece moves to (7, 6), one filler to
        // (7, 7) and the lower two to row 0. The erase below must not look for a row 8, so it
        // takes (7, 7) and leaves (0, 6).
        rig.Editor.ShiftFieldTo(M3Direction.Down, false);
        var before = rig.Stored();
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble);

        Assert.True(rig.Erase(7, 6));
        Assert.Null(rig.Tier.elements[7, 7]);
        Assert.Equal(M3ElementKind.BigSouvenirFiller, rig.Tier.elements[0, 6]!.kind);

        rig.Editor.UndoOneAction();
        Assert.Equal(before, rig.Stored());
    }

    [Fact]
    public void A_reverted_level_is_drawn_from_its_saved_form_with_no_undo_history()
    {
        using var rig = new EditorRig();
        rig.Level.CommitLastSavedVersion(rig.Level.ToModel());
        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Box, 2);
        rig.Click(3, 3);
        rig.Cursor(PaletteItemKind.Cell);
        rig.Erase(0, 0);

        rig.Level.RevertLastSavedVersion();
        rig.Editor.ReloadLevel();

        Assert.Empty(rig.Editor.UndoStack);
        Assert.Empty(rig.Editor.ElementViews);
        Assert.Equal(64, rig.Editor.CellViews.Count);
        // Views are keyed by cell object, so the same reference is required: a view left from
        // before the revert would have a stale key.
        Assert.All(rig.Editor.CellViews, pair => Assert.Same(pair.Key, rig.Tier.cells[pair.Key.row, pair.Key.col]));
        // With an empty history this call must do nothing, and in particular not bring back the
        // box.
        rig.Editor.UndoOneAction();
        Assert.Null(rig.Tier.elements[3, 3]);
    }

    [Fact]
    public void Tier_pictures_are_200_pixels_square()
    {
        using var rig = new EditorRig(8, 8, filled: false);
        rig.Cursor(PaletteItemKind.Cell);
        for (int r = 2; r <= 5; r++)
        {
            for (int c = 0; c < 8; c++)
            {
                rig.Click(r, c);
            }
        }

        foreach (var (kind, r, c) in new[] { (M3ElementKind.Box, 2, 1), (M3ElementKind.Kite, 3, 3), (M3ElementKind.Cherry, 4, 6) })
        {
            rig.Cursor(PaletteItemKind.Element, kind, 2);
            rig.Click(r, c);
        }

        rig.Cursor(PaletteItemKind.Element, M3ElementKind.Marble).elemColor = M3Color.Marble3;
        rig.Click(5, 0);
        var picture = rig.Editor.CreateSpriteForTier(rig.Tier);
        Directory.CreateDirectory(Path.Join(Repository.Root, "artifacts", "screens"));
        // The picture is written before the checks, so a failing run still leaves it to look at.
        File.WriteAllBytes(Path.Join(Repository.Root, "artifacts", "screens", "editor-tier-thumbnail.png"), Png.Encode(picture));

        Assert.Equal((200, 200), (picture.Width, picture.Height));
        // Cells fill rows 2 to 5 only. Eight columns over 200 pixels make 25 a cell, so (100, 10)
        // falls on an empty row and (12, 88) on a filled one.
        Assert.Equal(0, picture.GetPixel(100, 10).A);
        Assert.True(picture.GetPixel(12, 88).A > 0.5f);
    }
}
