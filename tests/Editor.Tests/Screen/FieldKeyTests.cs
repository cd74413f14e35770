/*
 * Presses R, C and Ctrl+C on an opened level that holds one box, and compares the tier before and
 * after. PlaceBox comes first in each test, so that a cleared or refilled field can be told from
 * an untouched one.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Tests.Screen;

/// <summary>The whole-field keys each make one undo step, and wait while a portal lacks its exit.</summary>
public sealed class FieldKeyTests
{
    [Fact]
    public void R_clears_before_filling_C_clears_and_each_undoes_as_one_step()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        PlaceBox(rig);
        // The tier written as JSON serves as a snapshot, so that one comparison after each undo
        // covers all that is saved of it.
        var before = LevelJson.Write(tier.ToModel());

        rig.Key(Key.R);
        Assert.Null(tier.elements[2, 3]);
        Assert.All(Enumerable.Range(0, tier.MaxColCount), col => Assert.True(tier.cells[0, col]!.hasSpawner));
        Assert.NotNull(tier.cells[5, 5]);
        rig.Key(Key.LeftControl, Key.Z);
        Assert.Equal(before, LevelJson.Write(tier.ToModel()));

        rig.Key(Key.C);
        Assert.All(tier.cells.Cast<M3Cell?>(), Assert.Null);
        rig.Key(Key.LeftControl, Key.Z);
        Assert.Equal(before, LevelJson.Write(tier.ToModel()));
    }

    [Theory]
    [InlineData(Key.R)]
    [InlineData(Key.C)]
    [InlineData(Key.LeftControl, Key.C)]
    public void Field_keys_leave_the_field_while_a_portal_waits_for_its_exit(params Key[] keys)
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        PlaceBox(rig);
        rig.Click(rig.Screen.PaletteItems.First(item => item.kind == PaletteItemKind.Portal).Node);
        rig.Place(1, 1);
        // Placing the first portal leaves its entrance waiting, which is the state that must block
        // the keys.
        Assert.NotNull(rig.Editor.curEnterPortal);

        rig.Key(keys);
        Assert.Equal(M3ElementKind.Box, tier.elements[2, 3]?.kind);
        Assert.NotNull(tier.cells[4, 4]);
        Assert.Null(rig.Editor.copiedTierData);
    }

    /// <summary>
    /// Checks its own result, so that a box that was never placed cannot make a later check pass.
    /// </summary>
    private static void PlaceBox(EditorScreenRig rig)
    {
        rig.Click(rig.Screen.PaletteItems.First(item => item.Node.Name == "Box").Node);
        rig.Place(2, 3);
        Assert.Equal(M3ElementKind.Box, rig.Editor.ActiveLevel!.firstTier.elements[2, 3]?.kind);
    }
}
