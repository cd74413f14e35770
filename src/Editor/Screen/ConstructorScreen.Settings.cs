/*
 * Shows the current tier and level in the settings controls and writes the designer's edits back
 * to them. ConfigUI fills the controls from the model, and BindSettings connects their events to
 * the writing methods. Edits pass through CanEdit, which holds them off while the controls are
 * being filled or when no tier is open, and they mark the level unsaved. Goals, spawners and
 * tetris figures sit in parallel arrays, where one index means the same slot in each. A size is
 * checked first and then applied by the editor, while other values are written straight to the
 * model.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Palette;
using Quillbrook.Editor.Panels;
using static Quillbrook.Editor.Panels.NumberFields;

namespace Quillbrook.Editor.Screen;

// The settings panel: the shown tier's size, moves, goals, spawners and tetris figures, and the level's version,
// character and tier toggles. Filling the controls sets the editor's configuring flag, so their handlers keep still.
public sealed partial class ConstructorScreen
{
    public TextField RowsInput = null!;
    public TextField ColumnsInput = null!;
    public CustomInputField turnIF = null!;
    public TextField levelVersionIF = null!;

    /// <summary>Goal slots 1 to 3 and their targets.</summary>
    public PaletteItem[] GoalItems = [];
    /// <summary>
    /// The field at an index belongs to the goal slot at the same index in GoalItems.
    /// </summary>
    public CustomInputField[] GoalTargetFields = [];

    /// <summary>Custom spawners 1 to 3: the spawner tool, what it drops, what that holds when it is ice, count and rate.</summary>
    public PaletteItem[] SpawnerItems = [];
    /// <summary>
    /// These arrays run parallel to SpawnerItems, and the loops here expect three entries in each.
    /// </summary>
    public PaletteItem[] SpawnerElemItems = [];
    public PaletteItem[] SpawnerIcedElemItems = [];
    public TextField[] SpawnerCountFields = [];
    public TextField[] SpawnerRateFields = [];

    /// <summary>The S, T, square, G and line figures.</summary>
    public TetrisSetting[] TetrisSettings = [];

    /// <summary>
    /// Index 0 is tier 1, so the index is one less than the tier number.
    /// </summary>
    public Toggle[] TierToggles = [];
    public Label levelNameText = null!;

    /// <summary>Why the last size typed was refused; empty otherwise. It shows in place of <see cref="TierHeading"/>.</summary>
    public Label SizeProblemText = null!;

    public Label TierHeading = null!;


    public Image LevelCharacterIcon = null!;
    /// <summary>
    /// Shown when no level is open, when the level's character is not in the configuration, or when
    /// that character has no icon.
    /// </summary>
    public Sprite? DefaultCharacterIcon;

    /// <summary>
    /// The order must match TetrisSettings, because a figure's position here is the index of its
    /// control there.
    /// </summary>
    private static readonly M3ElementKind[] TetrisKinds =
        [M3ElementKind.TetrisS, M3ElementKind.TetrisT, M3ElementKind.TetrisSquare, M3ElementKind.TetrisG, M3ElementKind.TetrisLine];

    /// <summary>
    /// Read from the editor at each use, so handlers bound once always act on the level and tier
    /// open at that moment.
    /// </summary>
    private M3Level? Level => Editor.ActiveLevel;

    private M3Tier? Tier => Editor.CurrentTier;

    /// <summary>Writes the shown tier into the controls. The editor has set its configuring flag.</summary>
    public void ConfigUI()
    {
        if (Tier is not { } tier || Level is not { } level)
        {
            return;
        }

        RowsInput.SetWithoutNotify(Shown(tier.MaxRowCount));
        ColumnsInput.SetWithoutNotify(Shown(tier.MaxColCount));
        turnIF.SetWithoutNotify(Shown(tier.turnLimit));
        // Clears a refusal left from an earlier entry, which would not apply to the tier now
        // shown.
        ShowSizeProblem("");
        // Has to run before the array below is built. It puts new holders into the tier, and an
        // array made earlier would still point to the invalid ones.
        ReplaceInvalidGoals(tier);
        M3TaskHolder[] goals = [tier.task1, tier.task2, tier.task3];
        for (var i = 0; i < 3; i++)
        {
            UpdatePaletteItemWithTaskHolder(GoalItems[i], goals[i]);
            UpdateTaskInputField(GoalTargetFields[i], goals[i]);
        }

        // Comes before its array for the same reason as with the goals.
        ReplaceInvalidSpawners(tier);
        M3SpawnHolder[] spawners = [tier.spawner1, tier.spawner2, tier.spawner3];
        for (var i = 0; i < 3; i++)
        {
            SpawnerCountFields[i].SetWithoutNotify(Shown(spawners[i].count));
            SpawnerRateFields[i].SetWithoutNotify(Shown(spawners[i].rate));
            UpdateSpawnerItems(SpawnerElemItems[i], SpawnerIcedElemItems[i], spawners[i].kind, spawners[i].iceKind);
        }

        for (var i = 0; i < TetrisSettings.Length; i++)
        {
            // Reads TetrisKinds at the index of the control, so there must be no more controls
            // than kinds.
            TetrisSettings[i].SetCount(TetrisCount(tier, TetrisKinds[i]));
            TetrisSettings[i].SetColorSprite(TaskSprite(PickerSprites.GetMarbleSpriteNameForM3Color(TetrisColor(tier, TetrisKinds[i]))));
        }

        levelVersionIF.SetWithoutNotify(level.version);
        ShortText.Show(levelNameText, level.levelName, $"-{Editor.curSelectedTier}");
        for (var i = 0; i < TierToggles.Length; i++)
        {
            // With tier 2 selected only the toggle at index 1 is on. Setting it without notifying
            // keeps this from being taken as a choice of tier.
            TierToggles[i].SetWithoutNotify(Editor.curSelectedTier == i + 1);
        }

        UpdateCharacterIcon();
    }

    public void UpdateCharacterIcon()
    {
        var characters = MatchDependencies.Required.BoardConfigProvider.config.LevelCharacters?.Characters ?? [];
        // Array.Find gives null when no id matches, which leads to the default icon below.
        var character = Level is { } level ? Array.Find(characters, c => c.Id == level.AssignedCharacter) : null;
        LevelCharacterIcon.Sprite = character?.Icon ?? DefaultCharacterIcon;
    }

    /// <summary>Binds the fields' end of editing to the tier; called once when the screen is built.</summary>
    public void BindSettings()
    {
        // The size fields have their own handler because a new size can be refused and has to go
        // through the editor.
        RowsInput.EditEnded += _ => OnSizeEndEdit(RowsInput, rows: true);
        ColumnsInput.EditEnded += _ => OnSizeEndEdit(ColumnsInput, rows: false);
        turnIF.EditEnded += _ => Edit(turnIF, (tier, value) => tier.turnLimit = value);
        levelVersionIF.EditEnded += text => EditLevel(level => level.version = text);
        foreach (var field in GoalTargetFields.Append(turnIF))
        {
            field.startEditDelegate = OnCustomInputFieldStartEdit;
        }

        for (var i = 0; i < 3; i++)
        {
            // The handlers run after the loop has ended and would all see i as 3, past the end of
            // the field arrays. The copy keeps each handler on its own slot.
            var slot = i;
            GoalTargetFields[i].EditEnded += _ => Edit(GoalTargetFields[slot], (tier, value) => Goal(tier, slot).target = value);
            SpawnerCountFields[i].EditEnded += _ => Edit(SpawnerCountFields[slot], (tier, value) => Spawner(tier, slot).count = value);
            SpawnerRateFields[i].EditEnded += _ => Edit(SpawnerRateFields[slot], (tier, value) => Spawner(tier, slot).rate = value);
            // Registers the slots as settings items, as is done for picker entries when they are
            // made.
            settingsItems.UnionWith([GoalItems[i], SpawnerItems[i], SpawnerElemItems[i], SpawnerIcedElemItems[i]]);
            // Spawner numbers start at 1, so the tool at index 0 is spawner 1.
            SpawnerItems[i].spawnerLevel = i + 1;
            foreach (var item in new[] { GoalItems[i], SpawnerItems[i], SpawnerElemItems[i], SpawnerIcedElemItems[i] })
            {
                item.itemDelegate = this;
            }
        }

        for (var i = 0; i < TierToggles.Length; i++)
        {
            // A copy for the handler, as with slot above, and also the shift from index to tier
            // number.
            var number = i + 1;
            TierToggles[i].ValueChanged += isOn => Editor.TierSelected(number, isOn);
        }

        foreach (var setting in TetrisSettings)
        {
            setting.Form.itemDelegate = this;
        }
    }

    /// <summary>Marks the open level as changed.</summary>
    public void MarkUnsaved() => Level?.haveUnsavedChanges = true;

    /// <summary>
    /// Gives the tier's own holder, so setting a member on the result changes the tier. Slots count
    /// from 0, and anything other than 0 or 1 means the third.
    /// </summary>
    private static M3TaskHolder Goal(M3Tier tier, int slot) => slot switch
    {
        0 => tier.task1,
        1 => tier.task2,
        _ => tier.task3,
    };

    /// <summary>
    /// Counts slots from 0 like Goal, and also returns the holder that the tier itself keeps.
    /// </summary>
    private static M3SpawnHolder Spawner(M3Tier tier, int slot) => slot switch
    {
        0 => tier.spawner1,
        1 => tier.spawner2,
        _ => tier.spawner3,
    };

    // Placeholders with no target or count stay invalid, and so are not stored, until the designer gives one.
    private static void ReplaceInvalidGoals(M3Tier tier)
    {
        if (!tier.task1.IsValid)
        {
            // The same kind that the goal picker stores for a marble in slot 1, with the first
            // palette marble as its colour.
            tier.task1 = new M3TaskHolder(M3TaskKind.MarbleOne, Palette.BoardMarbles.First, 0);
        }

        if (!tier.task2.IsValid)
        {
            tier.task2 = new M3TaskHolder(M3TaskKind.Cupcake, M3Color.None, 0);
        }

        if (!tier.task3.IsValid)
        {
            tier.task3 = new M3TaskHolder(M3TaskKind.Box, M3Color.None, 0);
        }
    }

    /// <summary>
    /// Changes the tier while it is only being shown, without marking the level unsaved. Valid
    /// spawners are left alone.
    /// </summary>
    private static void ReplaceInvalidSpawners(M3Tier tier)
    {
        if (!tier.spawner1.IsValid)
        {
            tier.spawner1 = new M3SpawnHolder(M3SpawnKind.Souvenir, M3SpawnKind.Empty, 0, 0);
        }

        if (!tier.spawner2.IsValid)
        {
            tier.spawner2 = new M3SpawnHolder(M3SpawnKind.Box1, M3SpawnKind.Empty, 0, 0);
        }

        if (!tier.spawner3.IsValid)
        {
            // An ice kind, so this spawner's content slot is visible from the start and shows the
            // first palette marble.
            tier.spawner3 = new M3SpawnHolder(M3SpawnKind.Ice3, M3ElementKind.Marble.ToSpawnKind(Palette.BoardMarbles.First, 1), 0, 0);
        }
    }

    /// <summary>
    /// The null checks here are what allow Edit, EditLevel and OnSizeEndEdit to use Tier and Level
    /// without checking again.
    /// </summary>
    private bool CanEdit => !Editor.isConfiguringUI && Level != null && Tier != null;

    /// <summary>
    /// The number is read from the field only once editing is allowed, then handed to the writer
    /// together with the tier shown at that time.
    /// </summary>
    private void Edit(TextField field, Action<M3Tier, int> write)
    {
        if (CanEdit)
        {
            write(Tier!, HandleInputFrom(field));
            MarkUnsaved();
        }
    }

    private void EditLevel(Action<M3Level> write)
    {
        if (CanEdit)
        {
            write(Level!);
            MarkUnsaved();
        }
    }

    // A size that the editor does not give a tier is refused with a message, and the field shows the tier's size again.
    private void OnSizeEndEdit(TextField field, bool rows)
    {
        if (!CanEdit)
        {
            return;
        }

        var tier = Tier!;
        var current = rows ? tier.MaxRowCount : tier.MaxColCount;
        // A non-null result is the message for a refused size. Otherwise size holds the parsed
        // number.
        if (LevelConstructor.TierSizeProblem(field.Text, out var size) is { } problem)
        {
            ShowSizeProblem(problem);
            field.SetWithoutNotify(Shown(current));
            return;
        }

        ShowSizeProblem("");
        // Writes the parsed number back, so the field shows the value in the form used for the
        // tier's other numbers.
        field.SetWithoutNotify(Shown(size));
        MarkUnsaved();
        // Only a real change resizes the tier. The dimension not being edited is passed on as it
        // is: typing 10 as the rows of a 9 by 8 tier asks for 10 by 8.
        if (size != current)
        {
            Editor.ResizeTier(rows ? size : tier.MaxRowCount, rows ? tier.MaxColCount : size);
        }
    }

    /// <summary>
    /// The line figure is the fallback, so a kind outside TetrisKinds would read its count. The
    /// scroll methods rule such kinds out first.
    /// </summary>
    private static int TetrisCount(M3Tier tier, M3ElementKind kind) => kind switch
    {
        M3ElementKind.TetrisS => tier.tetrisSCount,
        M3ElementKind.TetrisT => tier.tetrisTCount,
        M3ElementKind.TetrisSquare => tier.tetrisSquareCount,
        M3ElementKind.TetrisG => tier.tetrisGCount,
        _ => tier.tetrisLineCount,
    };

    private static M3Color TetrisColor(M3Tier tier, M3ElementKind kind) => kind switch
    {
        M3ElementKind.TetrisS => tier.tetrisSColor,
        M3ElementKind.TetrisT => tier.tetrisTColor,
        M3ElementKind.TetrisSquare => tier.tetrisSquareColor,
        M3ElementKind.TetrisG => tier.tetrisGColor,
        _ => tier.tetrisLineColor,
    };

    /// <summary>The shown tier's count of the figure, by one, from 0 to 99.</summary>
    private void ScrollCursorTetrisCount(M3ElementKind kind, bool inc)
    {
        // A kind that is not a tetris figure gives -1 and is turned away, so the last arm of the
        // switch below can only mean the line figure.
        var index = Array.IndexOf(TetrisKinds, kind);
        if (Tier is not { } tier || index < 0)
        {
            return;
        }

        // Stops at the ends instead of wrapping: 99 scrolled up stays 99, and 0 scrolled down
        // stays 0.
        var count = Math.Clamp(TetrisCount(tier, kind) + (inc ? 1 : -1), 0, 99);
        _ = kind switch
        {
            M3ElementKind.TetrisS => tier.tetrisSCount = count,
            M3ElementKind.TetrisT => tier.tetrisTCount = count,
            M3ElementKind.TetrisSquare => tier.tetrisSquareCount = count,
            M3ElementKind.TetrisG => tier.tetrisGCount = count,
            _ => tier.tetrisLineCount = count,
        };
        // The tier already has the new count, so a figure without a control is still changed and
        // only its display is skipped.
        TetrisSettings.ElementAtOrDefault(index)?.SetCount(count);
        MarkUnsaved();
    }

    /// <summary>The figure's colour along random, Marble2 to Marble10 and coin, round.</summary>
    private void ScrollCursorTetrisColor(M3ElementKind kind, bool inc)
    {
        var index = Array.IndexOf(TetrisKinds, kind);
        if (Tier is not { } tier || index < 0)
        {
            return;
        }

        // The new colour is worked out from the tier and not from the control, so the two cannot
        // drift apart here.
        var color = NextTetrisColor(TetrisColor(tier, kind), inc);
        _ = kind switch
        {
            M3ElementKind.TetrisS => tier.tetrisSColor = color,
            M3ElementKind.TetrisT => tier.tetrisTColor = color,
            M3ElementKind.TetrisSquare => tier.tetrisSquareColor = color,
            M3ElementKind.TetrisG => tier.tetrisGColor = color,
            _ => tier.tetrisLineColor = color,
        };
        TetrisSettings.ElementAtOrDefault(index)?.SetColorSprite(TaskSprite(PickerSprites.GetMarbleSpriteNameForM3Color(color)));
        MarkUnsaved();
    }

    /// <summary>
    /// The arms for the two ends must precede the range arm, which would otherwise step outside the
    /// range. Going up, Coin leads to Random and Random to Marble2; going down, Marble2 leads to
    /// Random and Random to Coin. Between them the colour moves by one enum value, so Marble2 to
    /// Coin must stay consecutive. None becomes Random in either direction, and any other colour is
    /// returned unchanged.
    /// </summary>
    public static M3Color NextTetrisColor(M3Color color, bool inc) => color switch
    {
        M3Color.None => M3Color.Random,
        M3Color.Random => inc ? M3Color.Marble2 : M3Color.Coin,
        M3Color.Marble2 when !inc => M3Color.Random,
        M3Color.Coin when inc => M3Color.Random,
        >= M3Color.Marble2 and <= M3Color.Coin => color + (inc ? 1 : -1),
        _ => color,
    };

    /// <summary>
    /// The message and the heading share one place, so the heading is enabled only while there is
    /// no message.
    /// </summary>
    private void ShowSizeProblem(string problem)
    {
        SizeProblemText.Text = problem;
        TierHeading.Enabled = problem.Length == 0;
    }
}
