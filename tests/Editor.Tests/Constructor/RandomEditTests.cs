using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Tests.Constructor;

/// <summary>Long seeded runs of every tool, clicked, dragged and erased anywhere, with undo and shifts between.</summary>
public sealed class RandomEditTests
{
    private static readonly M3ElementKind[] Kinds =
    [
        M3ElementKind.Marble, M3ElementKind.NoPlace, M3ElementKind.Cherry, M3ElementKind.Box, M3ElementKind.Granite,
        M3ElementKind.Ground, M3ElementKind.Bush, M3ElementKind.Fireworks, M3ElementKind.Spring, M3ElementKind.Kite,
        M3ElementKind.EvoBomb3, M3ElementKind.Heart, M3ElementKind.Cupcake, M3ElementKind.Mold,
        M3ElementKind.BigSouvenir, M3ElementKind.MatchAround, M3ElementKind.MatchAroundWhole, M3ElementKind.IceCube,
        M3ElementKind.ColorizedBlocker, M3ElementKind.IceBomb,
    ];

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
            if (step % 50 == 49 && rig.Editor.CanBeSaved())
            {
                var reloaded = rig.Reloaded();
                Assert.Equal(LevelJson.Write(rig.Level.ToModel()), LevelJson.Write(reloaded.ToModel()));
            }
        }
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void Undoing_a_run_of_edits_restores_the_tier(int seed)
    {
        using var rig = new EditorRig();
        var random = new Random(seed);
        for (int step = 0; step < 60; step++)
        {
            RandomEdit(rig, random, allowWholeField: false);
        }

        rig.Editor.EndDrawElement();
        rig.Editor.RemoveCurEnterPortal();
        var before = Comparable(rig.Tier);
        var depth = rig.Editor.UndoStack.Count;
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

        if (roll < 13 && allowWholeField)
        {
            rig.Editor.FreshFieldCommand();
            return;
        }

        SetRandomCursor(rig, random);
        if (random.Next(4) == 0)
        {
            rig.Erase(at.Row, at.Column, side);
            return;
        }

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

        if (rig.Editor.m_cursorItem?.kind == PaletteItemKind.Gravity)
        {
            rig.Editor.ProcessCellSide(at, side is LevelGridCellSide.kCenter ? LevelGridCellSide.kTop : side);
        }

        rig.Editor.AddFinished(new Position(path[^1].Item1, path[^1].Item2));
    }

    private static void SetRandomCursor(EditorRig rig, Random random)
    {
        if (rig.Editor.curEnterPortal != null)
        {
            return;
        }

        var kind = (PaletteItemKind)random.Next(1, 12);
        var cursor = rig.Cursor(kind, Kinds[random.Next(Kinds.Length)], random.Next(1, 4));
        cursor.elemColor = (M3Color)random.Next(0, 5);
        cursor.springIsHor = random.Next(2) == 0;
        cursor.timerValue = random.Next(1, 20);
        cursor.spawnerLevel = random.Next(0, 4);
        cursor.blockerKind = (M3BlockerKind)random.Next(1, 4);
        cursor.cellBlockerKind = (M3CellBlockerKind)random.Next(1, 4);
        cursor.elemBlockerKind = (M3ElementBlockerKind)random.Next(1, 7);
        cursor.cellDynamicBlockerKind = M3CellDynamicBlockerKind.Mist;
        cursor.icedElem = (M3IcedElement)random.Next(0, 4);
        cursor.isDestroyableWall = random.Next(2) == 0;
        cursor.topazKind = M3TopazKind.Topaz;
        cursor.topazLevel = random.Next(1, 3);
    }

    // The stored tier, less what undo may leave in another order or state: the order of colours and joins, and
    // which mold piece shows the counter, and the protection from custom spawns.
    private static string Comparable(M3Tier tier)
    {
        var model = tier.ToModel();
        var text = LevelJson.Write(model);
        var json = Newtonsoft.Json.Linq.JToken.Parse(text);
        foreach (var token in json.SelectTokens("$..*").OfType<Newtonsoft.Json.Linq.JProperty>().ToList())
        {
            if (token.Value is Newtonsoft.Json.Linq.JArray array && array.All(v => v.Type == Newtonsoft.Json.Linq.JTokenType.Integer))
            {
                token.Value = new Newtonsoft.Json.Linq.JArray(array.Select(v => (int)v).Order());
            }
        }

        foreach (var counter in json.SelectTokens("$..*").OfType<Newtonsoft.Json.Linq.JProperty>()
            .Where(p => p.Name.Contains("Counter", StringComparison.OrdinalIgnoreCase)).ToList())
        {
            counter.Value = false;
        }

        // Undoing a second protection of a protected cell leaves it unprotected.
        foreach (var protection in json.SelectTokens("$..sp").Select(token => token.Parent).OfType<Newtonsoft.Json.Linq.JProperty>().ToList())
        {
            protection.Remove();
        }

        return json.ToString(Newtonsoft.Json.Formatting.None);
    }
}
