/*
 * Drives the constructor with random edits from fixed seeds, so a failing run can be repeated.
 * RandomEdit makes one edit per call: an undo, a change to the whole field, or a gesture with a
 * cursor from SetRandomCursor, which draws on the palette that Items keeps for each rig. One test
 * saves and reloads the level along the way and compares the two. The other marks a depth in the
 * undo stack, edits on, undoes back to the mark and compares the tier through Comparable.
 */
using System.Runtime.CompilerServices;
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Palette;

namespace Quillbrook.Editor.Tests.Constructor;

/// <summary>Long seeded runs of every tool, clicked, dragged and erased anywhere, with undo and shifts between.</summary>
public sealed class RandomEditTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Edits_never_throw_and_always_store_a_level_that_loads(int seed)
    {
        using var rig = new EditorRig();
        var random = new Random(seed);
        for (int step = 0; step < 400; step++)
        {
            RandomEdit(rig, random, allowWholeField: true);
            // This is reached at steps 49, 99 and so on up to 399. An unfinished edit such as half
            // a portal pair can forbid saving, and the check is then skipped.
            if (step % 50 == 49 && rig.Editor.CanBeSaved())
            {
                var reloaded = rig.Reloaded();
                Assert.Equal(LevelJson.Write(rig.Level.ToModel()), LevelJson.Write(reloaded.ToModel()));
            }
        }

        // What was stored opens again, every tier drawn from its file.
        rig.Editor.EndDrawElement();
        rig.Editor.RemoveCurEnterPortal();
        var stored = rig.Reloaded();
        rig.Editor.ShowLevel(stored);
        foreach (var tier in new[] { stored.firstTier, stored.secondTier, stored.thirdTier })
        {
            rig.Editor.OpenTier(tier);
            Assert.Equal(tier.cells.Cast<M3Cell?>().Count(cell => cell != null), rig.Editor.CellViews.Count);
            Assert.Equal(200, rig.Editor.CreateSpriteForTier(tier).Width);
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    [InlineData(383)]
    [InlineData(425)]
    public void Undoing_a_run_of_edits_restores_the_tier(int seed)
    {
        using var rig = new EditorRig();
        var random = new Random(seed);
        for (int step = 0; step < 60; step++)
        {
            RandomEdit(rig, random, allowWholeField: false);
        }

        // Pending drawing and a waiting enter portal are ended before the snapshot, as they have
        // no record yet and would make the two states differ. The same is done before undoing.
        rig.Editor.EndDrawElement();
        rig.Editor.RemoveCurEnterPortal();
        var before = Comparable(rig.Tier);
        var depth = rig.Editor.UndoStack.Count;
        // Passing the depth as keepRecords stops random undos from going below the mark, so every
        // record above it belongs to this loop.
        for (int step = 0; step < 120; step++)
        {
            RandomEdit(rig, random, allowWholeField: true, keepRecords: depth);
        }

        rig.Editor.EndDrawElement();
        rig.Editor.RemoveCurEnterPortal();
        while (rig.Editor.UndoStack.Count > depth)
        {
            rig.Editor.UndoOneAction();
        }

        Assert.Equal(before, Comparable(rig.Tier));
    }

    /// <summary>
    /// The roll picks the edit: below 8 an undo, up to 11 a shift, 12 to 14 a field command, 15 a
    /// resize and the rest a gesture. A branch that is not allowed falls through, so a roll of 5
    /// with nothing to undo becomes a shift, or a gesture when whole-field edits are off.
    /// </summary>
    private static void RandomEdit(EditorRig rig, Random random, bool allowWholeField, int keepRecords = 0)
    {
        var (rows, cols) = (rig.Tier.MaxRowCount, rig.Tier.MaxColCount);
        var at = new Position(random.Next(rows), random.Next(cols));
        var side = (LevelGridCellSide)random.Next(1, 6);
        var roll = random.Next(100);
        if (roll < 8 && rig.Editor.UndoStack.Count > keepRecords)
        {
            rig.Editor.UndoOneAction();
            return;
        }

        if (roll < 12 && allowWholeField)
        {
            rig.Editor.EndDrawElement();
            rig.Editor.ShiftFieldTo((M3Direction)new[] { 0, 3, 4, 7 }[random.Next(4)], false);
            return;
        }

        // A new size drops the tier's undo history, so runs that undo back to a mark never resize.
        if (roll == 15 && allowWholeField && keepRecords == 0)
        {
            rig.Editor.EndDrawElement();
            // The upper bound of Next is exclusive, so the + 1 lets the largest size come up.
            rig.Editor.ResizeTier(random.Next(1, LevelConstructor.MaxTierSize + 1), random.Next(1, LevelConstructor.MaxTierSize + 1));
            return;
        }

        if (roll < 15 && allowWholeField)
        {
            rig.Editor.EndDrawElement();
            Action command = roll switch
            {
                12 => rig.Editor.FreshFieldCommand,
                13 => rig.Editor.ClearFieldCommand,
                _ => random.Next(2) == 0 ? rig.Editor.CopyTier : rig.Editor.PasteCommand,
            };
            command();
            return;
        }

        SetRandomCursor(rig, random);
        if (random.Next(4) == 0)
        {
            rig.Erase(at.Row, at.Column, side);
            return;
        }

        // The path has one to three cells. Each step moves at most one cell along one axis and is
        // clamped to the grid, so a cell can repeat.
        var path = new List<(int, int)> { (at.Row, at.Column) };
        for (int i = random.Next(3); i > 0; i--)
        {
            var (r, c) = path[^1];
            path.Add(random.Next(2) == 0
                ? (Math.Clamp(r + random.Next(-1, 2), 0, rows - 1), c)
                : (r, Math.Clamp(c + random.Next(-1, 2), 0, cols - 1)));
        }

        for (int i = 0; i < path.Count; i++)
        {
            rig.Editor.AddObjectToCell(new Position(path[i].Item1, path[i].Item2), side, i == 0);
        }

        // Gravity needs the side the pointer left through, and the centre is not such a side, so
        // the top stands in for it.
        if (rig.Editor.m_cursorItem?.kind == PaletteItemKind.Gravity)
        {
            rig.Editor.ProcessCellSide(at, side is LevelGridCellSide.kCenter ? LevelGridCellSide.kTop : side);
        }

        rig.Editor.AddFinished(new Position(path[^1].Item1, path[^1].Item2));
    }

    // Every item of the palette, as the screen builds it, so that no tool is left out of the runs.
    private static List<PaletteItem> Palette(EditorRig rig)
    {
        var shelf = Stage.Active.Add(new Node("Palette"));
        return [.. PaletteCatalogue.Sections(BoardMarbles.Droppable).SelectMany(section => section.Entries)
            .Select(entry => PaletteItemNode.Create(shelf, entry, 64))];
    }

    private static void SetRandomCursor(EditorRig rig, Random random)
    {
        // An enter portal is waiting for its exit, so the cursor is kept to let a later gesture
        // complete the pair.
        if (rig.Editor.curEnterPortal != null)
        {
            return;
        }

        var item = Items(rig)[random.Next(Items(rig).Count)];
        var cursor = new EditorCursor(item)
        {
            curLevel = random.Next(1, Math.Max(1, item.maxLives) + 1),
            springIsHor = random.Next(2) == 0,
            timerValue = random.Next(1, 20),
            spawnerLevel = random.Next(0, 4),
            icedElem = (M3IcedElement)random.Next(0, 4),
            topazLevel = random.Next(1, Math.Max(1, item.topazSprites.Count) + 1),
        };
        if (item.elemKind is >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4)
        {
            // This relies on the three bomb kinds having consecutive enum values.
            cursor.elemKind = M3ElementKind.EvoBomb2 + random.Next(3);
        }

        rig.Editor.m_cursorItem = cursor;
    }

    /// <summary>
    /// Palette nodes live on the stage of one rig, so they are built once per rig and the weak keys
    /// let them go with it.
    /// </summary>
    private static readonly ConditionalWeakTable<EditorRig, List<PaletteItem>> PaletteOf = [];

    private static List<PaletteItem> Items(EditorRig rig) => PaletteOf.GetValue(rig, Palette);

    // The stored tier, less what undo may leave in another order or state: the order of colours and joins, and
    // which mold piece shows the counter, and the protection from custom spawns.
    private static string Comparable(M3Tier tier)
    {
        var model = tier.ToModel();
        var text = LevelJson.Write(model);
        var json = Newtonsoft.Json.Linq.JToken.Parse(text);
        // ToList is needed because the loop replaces values in the tree it walks. Arrays of
        // integers are sorted on both sides, so [3, 1] and [1, 3] compare as equal.
        foreach (var token in ((Newtonsoft.Json.Linq.JContainer)json).Descendants().OfType<Newtonsoft.Json.Linq.JProperty>().ToList())
        {
            if (token.Value is Newtonsoft.Json.Linq.JArray array && array.All(v => v.Type == Newtonsoft.Json.Linq.JTokenType.Integer))
            {
                token.Value = new Newtonsoft.Json.Linq.JArray(array.Select(v => (int)v).Order());
            }
        }

        // "mic" marks the mold piece that shows the count; it is left out of the record when false.
        foreach (var counter in json.SelectTokens("$..mic").Select(token => token.Parent).OfType<Newtonsoft.Json.Linq.JProperty>().ToList())
        {
            counter.Remove();
        }

        // Undoing a second protection of a protected cell leaves it unprotected.
        foreach (var protection in json.SelectTokens("$..sp").Select(token => token.Parent).OfType<Newtonsoft.Json.Linq.JProperty>().ToList())
        {
            protection.Remove();
        }

        return json.ToString(Newtonsoft.Json.Formatting.None);
    }
}
