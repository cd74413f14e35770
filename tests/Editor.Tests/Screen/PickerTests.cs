namespace Quillbrook.Editor.Tests.Screen;

/// <summary>The goal and spawner slots of the settings panel, and the pickers that they open.</summary>
public sealed class PickerTests
{
    [Fact]
    public void Goals_and_spawners_are_chosen_from_pickers_beside_their_slots()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        var tier = rig.OpenListed("Lamp Post").firstTier;
        var screen = rig.Screen;
        // The marbles on offer are the palette's: what the board drops, and the chameleon placed by hand. A spawner
        // may drop the coin and a random marble too, and no animal that the board does not have.
        static IEnumerable<M3Color> Marbles(IEnumerable<Quillbrook.Editor.Palette.PaletteItem> entries) =>
            entries.Where(entry => entry.elemKind == M3ElementKind.Marble).Select(entry => entry.elemColor);
        M3Color[] drops = [M3Color.Marble3, M3Color.Marble4, M3Color.Marble5, M3Color.Marble7, M3Color.Marble9, M3Color.Marble10];
        Assert.Equal([.. drops, M3Color.Chameleon], Marbles(screen.taskPicker.Entries));
        Assert.Equal([.. drops, M3Color.Coin, M3Color.Chameleon], Marbles(screen.spawnerPicker.Entries));
        Assert.Equal([M3Color.Random, .. drops, M3Color.Coin, M3Color.Chameleon], Marbles(screen.spawnerPickerIced.Entries));
        Assert.Subset(Marbles(screen.PaletteItems).ToHashSet(), Marbles(screen.taskPicker.Entries.Concat(screen.spawnerPicker.Entries)).ToHashSet());
        Assert.Equal(24, screen.taskPicker.Entries.Count);
        Assert.DoesNotContain(screen.spawnerPicker.Entries.Concat(screen.spawnerPickerIced.Entries), entry => entry.elemKind == M3ElementKind.None);
        Assert.Equal([M3ElementKind.NoPlace, M3ElementKind.Marble], screen.spawnerPickerIced.Entries.Take(2).Select(entry => entry.elemKind));

        // The chameleon marble in slot 2 counts chameleons and keeps the target.
        tier.task2.target = 7;
        rig.Click(screen.GoalItems[1].Node);
        Assert.True(screen.taskPicker.IsOpen);
        rig.Click(screen.taskPicker.Entries.First(entry => entry.elemColor == M3Color.Chameleon).Node);
        Assert.False(screen.taskPicker.IsOpen);
        Assert.Equal((M3TaskKind.MarbleTwo, M3Color.Chameleon, 7), (tier.task2.kind, tier.task2.color, tier.task2.target));

        // Vine counts itself: its target cannot be typed.
        rig.Click(screen.GoalItems[0].Node);
        rig.Click(screen.taskPicker.Entries.First(entry => entry.elemBlockerKind == M3ElementBlockerKind.Vine).Node);
        Assert.Equal(M3TaskKind.Vine, tier.task1.kind);
        Assert.Equal(("automatic", false), (screen.GoalTargetFields[0].Text, screen.GoalTargetFields[0].Interactable));

        // An ice spawner shows what its ice holds; a box spawner does not.
        rig.Click(screen.SpawnerElemItems[2].Node);
        rig.Click(screen.spawnerPicker.Entries.First(entry => entry is { elemKind: M3ElementKind.IceCube, curLevel: 3 }).Node);
        Assert.Equal(M3SpawnKind.Ice3, tier.spawner3.kind);
        Assert.True(screen.SpawnerIcedElemItems[2].Node.Active);
        rig.Click(screen.SpawnerElemItems[2].Node);
        rig.Click(screen.spawnerPicker.Entries.First(entry => entry is { elemKind: M3ElementKind.Box, curLevel: 2 }).Node);
        Assert.Equal((M3SpawnKind.Box2, M3SpawnKind.None), (tier.spawner3.kind, tier.spawner3.iceKind));
        Assert.False(screen.SpawnerIcedElemItems[2].Node.Active);
        Assert.True(rig.Editor.ActiveLevel!.haveUnsavedChanges);
    }

    [Fact]
    public void A_spawner_slot_makes_the_cursor_a_custom_spawner_and_keeps_the_palette_selection()
    {
        using var rig = EditorScreenRig.WithLevels("Lamp Post");
        rig.OpenListed("Lamp Post");
        var box = rig.Screen.PaletteItems.First(item => item.Node.Name == "Box");
        rig.Click(box.Node);

        rig.Click(rig.Screen.SpawnerItems[1].Node);

        Assert.Equal((Quillbrook.Editor.Constructor.PaletteItemKind.Spawner, 2), (rig.Screen.CursorItem!.kind, rig.Screen.CursorItem.spawnerLevel));
        Assert.Same(box, rig.Screen.m_selectedPaletteItem);
        Assert.True(box.IsSelected);
    }
}
