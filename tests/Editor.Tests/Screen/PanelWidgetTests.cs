/*
 * Checks three widgets of the editor's panels on a one-screen rig: the goal's target field, the
 * filter by link above the level list, and the mist tool with the mist it places. Each test acts
 * through clicks, keys or the wheel where it can, and calls the screen directly where the thing it
 * needs is hidden or out of reach.
 */
using Quillbrook.Board.Views.Cells;
using Quillbrook.Editor.Palette;
using Quillbrook.Editor.Screen;
using Quillbrook.Platform.Controls;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>The settings panel's number fields, the library's link filter and the mist tool's colours.</summary>
public sealed class PanelWidgetTests
{
    [Fact]
    public void A_target_shows_its_digits_grouped_and_plain_again_whenever_it_is_selected_or_submitted()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        var field = rig.Screen.GoalTargetFields[0];
        var seen = new List<string>();
        // The field's own handler is kept and run first, so what is noted is the text after it has
        // been turned into plain digits.
        var layoutStartEdit = field.startEditDelegate!;
        field.startEditDelegate = started =>
        {
            layoutStartEdit(started);
            seen.Add(started.Text);
        };
        field.Submitted += text => seen.Add("submitted " + text);

        rig.Enter(field, "1234567");
        Assert.Equal((1234567, "1 234 567"), (tier.task1.target, field.Text));
        rig.Click(field.Node);
        Assert.Equal("1234567", field.Text);

        // Enter hands the typed text on first, then asks for plain digits; leaving shows it grouped.
        Assert.Equal(["0", "submitted 1234567", "1234567", "1234567"], seen);
        rig.Key(Key.Escape);
        Assert.Equal("1 234 567", field.Text);
    }

    [Fact]
    public void The_link_filter_is_hidden_in_the_editor_and_either_button_flips_it_listing_the_same_levels()
    {
        using var rig = EditorScreenRig.WithLevels([.. Enumerable.Range(1, 12).Select(i => $"Level {i}")]);
        var screen = rig.Screen;
        Assert.False(screen.LevelsLinkArea!.ActiveInHierarchy);
        Assert.False(screen.LevelsLinkLabel!.ActiveInHierarchy);

        screen.ShowLevelLinks(true);
        rig.Host.Step();
        var free = screen.LevelsLinkArea.Find("Free")!;
        var listed = screen.FilteredLevels.ToList();
        // Scrolled to 1 beforehand, so that the 0 below shows that changing the filter returns the
        // list to that position.
        screen.m_levelsScrollRect.Progress = screen.m_levelsScrollRect.Progress with { Y = 1 };
        rig.Click(free, MouseButton.Right);

        Assert.True(free.Get<Toggle>()!.IsOn);
        Assert.Equal(LevelLinkFilterState.Free, screen.m_levelLinkState);
        Assert.Equal(listed, screen.FilteredLevels);
        Assert.Equal(0, screen.m_levelsScrollRect.Progress.Y);
        rig.Click(screen.LevelsLinkArea.Find("All")!);
        Assert.Equal(LevelLinkFilterState.All, screen.m_levelLinkState);
        Assert.False(free.Get<Toggle>()!.IsOn);
    }

    [Fact]
    public void The_mist_tool_and_the_mist_on_the_board_share_one_colour_for_each_level()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        var tool = rig.Screen.PaletteItems.First(item => item.IsMist);

        // The covers lie below the fold of the palette's list.
        tool.OnSelect();
        var tints = new List<Color>();
        // Nothing in the loop sets the level: each placement moves the tool on by one, so the
        // cursor must show 1, 2 and 3 in turn, and is read anew each time.
        for (var level = 1; level <= 3; level++)
        {
            var cursor = rig.Screen.CursorItem!;
            Assert.Equal(level, cursor.curLevel);
            tints.Add(cursor.displayedImage!.Color);
            rig.Place(level, 1);
            var view = (M3Mist_LevelEditor)rig.Editor.CellViews[tier.cells[level, 1]!].dynamicBlockerView!;
            Assert.Equal(tints[^1], view.Body.Color);
            Assert.Equal(MistTint.Of(level), tints[^1]);
        }

        Assert.Equal(3, tints.Distinct().Count());
        // Each tint must be opaque with its strongest channel at 0.7 or more; red 0.7 with no
        // green or blue would just pass.
        Assert.All(tints, tint => Assert.True(Math.Max(tint.R, Math.Max(tint.G, tint.B)) >= 0.7f && tint.A == 1, tint.ToString()));

        // The wheel stops at the last mist level instead of wrapping round to the first.
        for (var step = 0; step < tool.maxLives + 2; step++)
        {
            rig.Wheel(rig.CellPoint(5, 5), 1);
        }

        Assert.Equal(tool.maxLives, rig.Screen.CursorItem!.curLevel);
    }
}
