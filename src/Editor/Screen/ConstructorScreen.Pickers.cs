/*
 * Lets the designer choose what a goal counts and what a spawner drops, through pickers filled
 * once by CreatePickers. A click reaches ClickSettingsItem, which either opens a picker beside a
 * settings slot or passes a picker entry to its selection method. Opening records the slot, and
 * selection looks that slot up again to find which goal or spawner of the shown tier to write. The
 * selection methods then mark the level unsaved, redraw the slot and close the picker. The sprite
 * dictionaries must be filled before anything is drawn, because the drawing methods look sprites
 * up there by name.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Palette;
using Quillbrook.Editor.Panels;

namespace Quillbrook.Editor.Screen;

// The goal picker and the two spawner pickers that open beside the settings panel's slots.
public sealed partial class ConstructorScreen
{
    /// <summary>Canvas units of a picker's entry.</summary>
    private const float PickerEntrySize = 72;

    public Picker taskPicker = null!;
    public Picker spawnerPicker = null!;
    public Picker spawnerPickerIced = null!;

    public Dictionary<string, Sprite> taskPickerSpritesDict = [];
    public Dictionary<string, Sprite> spawnPickerSpritesDict = [];

    /// <summary>
    /// The goal slot that the next picked entry will change. CloseTaskPicker does not reset it.
    /// </summary>
    public PaletteItem? taskPickerOpenItem { get; private set; }

    /// <summary>
    /// Shared by both spawner pickers, so it may hold a kind slot or an ice-content slot. Each
    /// selection method searches only its own array, and ignores a slot of the other sort.
    /// </summary>
    public PaletteItem? spawnPickerOpenItem { get; private set; }

    /// <summary>Makes the entries of the three pickers; once, when the editor is set up.</summary>
    public void CreatePickers()
    {
        // The dictionaries come first because each entry is given its sprite as soon as it is
        // made.
        taskPickerSpritesDict = PickerSprites.TaskSprites();
        spawnPickerSpritesDict = PickerSprites.SpawnSprites();
        CreateTaskPickerPanel();
        CreateSpawnPickerPanel(M3SpawnHolder.mainKinds, spawnerPicker);
        CreateSpawnPickerPanel(M3SpawnHolder.icedKinds, spawnerPickerIced);
    }

    /// <summary>The slot number of a goal slot, 1 to 3; 0 for any other item.</summary>
    public int GetTaskNumber(PaletteItem item) => Array.IndexOf(GoalItems, item) + 1;

    public void TaskPickerSelected(PaletteItem slot)
    {
        taskPickerOpenItem = slot;
        taskPicker.OpenBeside(slot.Node.Box);
    }

    public void SpawnPickerSelected(PaletteItem slot)
    {
        spawnPickerOpenItem = slot;
        spawnerPicker.OpenBeside(slot.Node.Box);
    }

    public void SpawnIcePickerSelected(PaletteItem slot)
    {
        spawnPickerOpenItem = slot;
        spawnerPickerIced.OpenBeside(slot.Node.Box);
    }

    public void CloseTaskPicker() => taskPicker.Close();

    public void CloseSpawnPicker() => spawnerPicker.Close();

    public void CloseSpawnIcePicker() => spawnerPickerIced.Close();

    public void PaletteItemSelectedFromTaskPicker(PaletteItem entry)
    {
        // Zero covers both no recorded slot and an item that is not a goal slot, so past the check
        // below the recorded slot cannot be null.
        var number = taskPickerOpenItem is { } slot ? GetTaskNumber(slot) : 0;
        if (number == 0 || Tier is not { } tier)
        {
            return;
        }

        // This is the tier's own holder, so the writes below change the tier directly. Its target
        // is left as it was.
        var goal = Goal(tier, number - 1);
        // A marble goal's kind depends on the slot, not on the entry: slot 1 stores MarbleOne and
        // slot 3 stores MarbleOne + 2. The entry supplies only the colour.
        if (entry.elemKind == M3ElementKind.Marble)
        {
            (goal.kind, goal.color) = (M3TaskKind.MarbleOne + (number - 1), entry.elemColor);
        }
        else
        {
            goal.kind = entry is { kind: PaletteItemKind.Blocker, blockerKind: M3BlockerKind.kElement }
                ? entry.elemBlockerKind.ToTaskKind()
                : entry.elemKind.ToTaskKind();
            // Clears the colour that an earlier marble goal may have left in this holder.
            goal.color = M3Color.None;
        }

        MarkUnsaved();
        UpdatePaletteItemWithTaskHolder(taskPickerOpenItem!, goal);
        // Must follow the change of kind, since the new kind decides whether the target can be
        // typed.
        UpdateTaskInputField(GoalTargetFields[number - 1], goal);
        CloseTaskPicker();
    }

    public void PaletteItemSelectedFromSpawnPicker(PaletteItem entry)
    {
        // Gives -1 when no slot is recorded or when the recorded one is an ice-content slot, and
        // nothing is written then.
        var slot = spawnPickerOpenItem is { } open ? Array.IndexOf(SpawnerElemItems, open) : -1;
        if (slot < 0 || Tier is not { } tier)
        {
            return;
        }

        var spawner = Spawner(tier, slot);
        spawner.kind = entry.elemKind.ToSpawnKind(entry.elemColor, entry.curLevel);
        MarkUnsaved();
        UpdatePalleteItemWithSpawnHolderKind(SpawnerElemItems[slot], spawner.kind);
        var iced = SpawnerIcedElemItems[slot];
        if (entry.elemKind == M3ElementKind.IceCube)
        {
            // Ice needs a content. None becomes Empty, while a content chosen earlier survives a
            // change from one ice level to another.
            spawner.iceKind = spawner.iceKind == M3SpawnKind.None ? M3SpawnKind.Empty : spawner.iceKind;
            iced.Node.Active = true;
            UpdatePalleteItemWithSpawnHolderKind(iced, spawner.iceKind);
        }
        else
        {
            // Anything but ice holds nothing, so the content is dropped and its slot hidden.
            spawner.iceKind = M3SpawnKind.None;
            iced.Node.Active = false;
        }

        CloseSpawnPicker();
    }

    public void PaletteItemSelectedFromSpawnIcePicker(PaletteItem entry)
    {
        var slot = spawnPickerOpenItem is { } open ? Array.IndexOf(SpawnerIcedElemItems, open) : -1;
        if (slot < 0 || Tier is not { } tier)
        {
            return;
        }

        var spawner = Spawner(tier, slot);
        // Only the content changes here; the spawner's own kind stays as it is.
        spawner.iceKind = entry.elemKind.ToSpawnKind(entry.elemColor, entry.curLevel);
        MarkUnsaved();
        UpdatePalleteItemWithSpawnHolderKind(SpawnerIcedElemItems[slot], spawner.iceKind);
        CloseSpawnIcePicker();
    }

    public void UpdatePaletteItemWithTaskHolder(PaletteItem item, M3TaskHolder goal)
    {
        var name = goal.IsMarbleTask ? PickerSprites.GetMarbleSpriteNameForM3Color(goal.color)
            : goal.IsBlockerTask ? PickerSprites.GetSpriteNameForTaskPicker(goal.kind)
            : null;
        // Without a name the slot keeps its previous picture, unlike a name that has no sprite,
        // which leaves the picture null.
        if (name is null)
        {
            Log.Error("sprite name for task picker is null");
            return;
        }

        item.displayedImage?.Sprite = TaskSprite(name);
    }

    public void UpdatePalleteItemWithSpawnHolderKind(PaletteItem item, M3SpawnKind kind)
    {
        if (PickerSprites.GetSpriteNameForTaskPicker(kind) is not { } name)
        {
            Log.Error($"sprite name for spawn picker {kind} is null");
            return;
        }

        // On a miss the sprite is null and is still assigned below, so the slot does not go on
        // showing the previous kind.
        if (!spawnPickerSpritesDict.TryGetValue(name, out var sprite))
        {
            Log.Warning($"No sprite for spawn kind: {name}");
        }

        item.displayedImage?.Sprite = sprite;
    }

    public void UpdateSpawnerItems(PaletteItem kindItem, PaletteItem icedItem, M3SpawnKind kind, M3SpawnKind iceKind)
    {
        // The comparison relies on Ice1 to Ice5 being consecutive in the enum; a kind placed
        // between them would show the content slot too.
        icedItem.Node.Active = kind is >= M3SpawnKind.Ice1 and <= M3SpawnKind.Ice5;
        if (icedItem.Node.Active)
        {
            UpdatePalleteItemWithSpawnHolderKind(icedItem, iceKind);
        }

        UpdatePalleteItemWithSpawnHolderKind(kindItem, kind);
    }

    /// <summary>Goals that count themselves show "automatic" and cannot be typed in.</summary>
    public static void UpdateTaskInputField(TextField field, M3TaskHolder goal)
    {
        var automatic = goal.kind.IsAutomaticGoal();
        field.Interactable = !automatic;
        field.SetWithoutNotify(automatic ? "automatic" : NumberFields.Shown(goal.target));
    }

    private Sprite? TaskSprite(string name)
    {
        if (!taskPickerSpritesDict.TryGetValue(name, out var sprite))
        {
            Log.Warning($"No sprite for name: {name}");
        }

        return sprite;
    }

    /// <summary>
    /// Sorts a click by which collection holds the item. Slots open a picker and entries write to
    /// the tier, but an item of SpawnerItems becomes the cursor instead. An item found in none of
    /// them is ignored.
    /// </summary>
    private void ClickSettingsItem(PaletteItem item)
    {
        if (GetTaskNumber(item) > 0)
        {
            TaskPickerSelected(item);
        }
        else if (taskPicker.Entries.Contains(item))
        {
            PaletteItemSelectedFromTaskPicker(item);
        }
        else if (Array.IndexOf(SpawnerItems, item) >= 0)
        {
            CreateCursorWithPaletteItem(item);
        }
        else if (Array.IndexOf(SpawnerElemItems, item) >= 0)
        {
            SpawnPickerSelected(item);
        }
        else if (Array.IndexOf(SpawnerIcedElemItems, item) >= 0)
        {
            SpawnIcePickerSelected(item);
        }
        else if (spawnerPicker.Entries.Contains(item))
        {
            PaletteItemSelectedFromSpawnPicker(item);
        }
        else if (spawnerPickerIced.Entries.Contains(item))
        {
            PaletteItemSelectedFromSpawnIcePicker(item);
        }
    }

    private void CreateTaskPickerPanel()
    {
        foreach (var kind in M3TaskHolder.taskKinds)
        {
            // This one kind stands for all marble goals and expands to an entry for each goal
            // colour. Picking such an entry stores a slot-dependent kind in its place.
            if (kind == M3TaskKind.PseudoMarble)
            {
                foreach (var color in BoardMarbles.GoalColors)
                {
                    var marble = CreatePaletteItemForParent(taskPicker, PaletteItemKind.Element, M3ElementKind.Marble, color);
                    UpdatePaletteItemWithTaskHolder(marble, new M3TaskHolder(M3TaskKind.PseudoMarble, color, 1));
                }

                continue;
            }

            // A kind that maps to an element blocker gets a Blocker entry, and any other gets an
            // Element entry. The holders built in this method serve only to choose a sprite.
            var cover = kind.ToElementBlockerKind();
            var entry = cover != M3ElementBlockerKind.kNone
                ? CreatePaletteItemForParent(taskPicker, PaletteItemKind.Blocker, M3ElementKind.None, M3Color.None)
                : CreatePaletteItemForParent(taskPicker, PaletteItemKind.Element, kind.ToElementKind(), M3Color.None);
            // Selection tests both of these fields to turn the entry back into its goal kind, so
            // they have to be set together.
            if (cover != M3ElementBlockerKind.kNone)
            {
                (entry.blockerKind, entry.elemBlockerKind) = (M3BlockerKind.kElement, cover);
            }

            UpdatePaletteItemWithTaskHolder(entry, new M3TaskHolder(kind, M3Color.None, 1));
        }
    }

    private void CreateSpawnPickerPanel(M3SpawnKind[] kinds, Picker picker)
    {
        var marbles = BoardMarbles.InPalette;
        foreach (var kind in kinds)
        {
            // A spawner drops only the palette's marbles, as a goal counts only those: another animal is not the board's.
            var element = kind.ToElementKind();
            if (element == M3ElementKind.None || (element == M3ElementKind.Marble && !marbles.Contains(kind.GetColor())))
            {
                continue;
            }

            var entry = CreatePaletteItemForParent(picker, PaletteItemKind.Element, element, kind.GetColor());
            // Selection rebuilds the spawn kind from element, colour and level. Without the level,
            // entries that differ only in lives would all write the same kind.
            entry.curLevel = kind.GetLives();
            UpdatePalleteItemWithSpawnHolderKind(entry, kind);
        }
    }

    private PaletteItem CreatePaletteItemForParent(Picker picker, PaletteItemKind kind, M3ElementKind elemKind, M3Color color)
    {
        var entry = PaletteItemNode.Create(picker.Content, $"{elemKind} {color}", PickerEntrySize);
        (entry.kind, entry.elemKind, entry.elemColor, entry.itemDelegate) = (kind, elemKind, color, this);
        // ClickSettingsItem recognises an entry by its presence in this list, so an entry left out
        // of it would do nothing when clicked.
        picker.Entries.Add(entry);
        settingsItems.Add(entry);
        return entry;
    }
}
