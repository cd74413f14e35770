/*
 * Holds the level file format to its promises: what is loaded is saved unchanged, old or
 * impossible content is repaired, and broken text is refused with a message that names the fault.
 * Text goes through LevelJson into record classes, and M3Level.Config turns the records into a
 * linked board, which ToModel turns back. Tests that compare records alone skip the M3Level step,
 * so no repair takes place there. LoadTierWith lays a few keys over EmptyTier for cases where only
 * those keys matter.
 */
using Newtonsoft.Json.Linq;
using Quillbrook.Board.Model;

namespace Quillbrook.Board.Tests.Model;

public sealed class LevelFormatTests
{
    // Every record class and every key that the writer produces, in the order in which a tier is walked.
    private const string FullTier = """
        {"MaxRowCount":3,"MaxColumnCount":4,"trn":20,"tm":90,
         "m1c":3,"m1":10,"m2c":20,"m2":11,"m3c":5,"m3":12,"t1k":1,"t2k":2,"t3k":3,
         "s1k":72,"s1ik":40,"s1c":2,"s1r":3,"s2k":50,"s2ik":-1,"s2c":-1,"s2r":4,"s3k":86,"s3ik":-1,"s3c":5,"s3r":6,
         "ttrs1":{"tc":1,"tcl":1},"ttrs2":{"tc":2,"tcl":3},"ttrs3":{"tc":3,"tcl":4},"ttrs4":{"tc":4,"tcl":5},
         "ttrs5":{"tc":5,"tcl":6},"clr":[3,4,5],
         "cls":[{"Gravity":4,"s":true,"sl":2,"sp":true,"g":{"w":1,"h":2,"gk":2}},
                {"c":1,"Gravity":0,"go":7,"b":{"k":1,"l":2,"bk":1}},{"c":2,"Gravity":3,"db":{"k":3,"l":1,"dbk":1}},
                {"c":3,"Gravity":4},{"r":1,"Gravity":4},{"r":1,"c":1,"Gravity":4},{"r":1,"c":2,"Gravity":4},
                {"r":1,"c":3,"Gravity":4},{"r":2,"Gravity":4},{"r":2,"c":1,"Gravity":4},
                {"r":2,"c":2,"Gravity":4},{"r":2,"c":3,"Gravity":7,"e":true}],
         "els":[{"k":2,"clr":3,"l":1,"t":4,"b":{"k":2,"l":3,"bk":2}},{"c":1,"k":60,"l":1,"ih":true},
                {"c":2,"k":28,"l":2,"ie":true},{"c":3,"k":36,"l":1,"dg":{"dga":[4,7]}},
                {"r":1,"k":34,"l":1,"hwa":[{"r":1},{"r":2}],"hpb":{"k":2,"l":1,"bk":1}},
                {"r":1,"c":1,"k":38,"l":1,"dg":{"dga":[]},"mtk":6,"mtc":9,"mic":true},
                {"r":1,"c":2,"k":40,"l":1,"dg":{"dga":[0]}},{"r":1,"c":3,"k":6,"l":1,"bsf":[{"x":-1,"y":1}]},
                {"r":2,"c":1,"k":41,"l":4,"mawf":[{"x":90,"y":90}]}],
         "hw":[{"r":1,"c":2,"hw":true,"d":true,"l":2}],"vw":[{"r":2,"c":1,"l":1}],
         "p":[{"r":2,"c":3,"tr":1,"tc":2}]}
        """;

    private const string EmptyTier = """
        {"t2k":-1,"s1k":-1,"s1ik":-1,"s2k":-1,"s2ik":-1,"s3k":-1,"s3ik":-1,
         "clr":[],"cls":[],"els":[],"hw":[],"vw":[],"p":[]}
        """;

    /// <summary>
    /// The first and third tiers are full and the second is empty, so one round trip covers both
    /// extremes. The name looks like a date on purpose, since Json.NET turns such strings into
    /// dates by default.
    /// </summary>
    private const string FullLevel = $$"""
        {"id":7,"lih":true,"level_version":"1.2","level_name":"2020-01-02T03:04:05Z","level_char":2,
         "ft":{{FullTier}},"st":{{EmptyTier}},"tt":{{FullTier}}}
        """;

    [Fact]
    public void A_level_that_uses_every_key_is_saved_as_it_was_loaded()
    {
        var level = Load(FullLevel);

        AssertSameJson(FullLevel, LevelJson.Write(level.ToModel()));
        Assert.False(level.haveUnsavedChanges);
        // AssertSameJson parses both texts and would take two spellings of one date as equal, so
        // the name is compared as plain text too.
        Assert.Equal("2020-01-02T03:04:05Z", level.Name);
    }

    /// <summary>
    /// These texts go only through the record classes, so ssc, ssr and sa come back untouched,
    /// whereas loading into an M3Level turns ssc and ssr into a spawner.
    /// </summary>
    [Fact]
    public void Packs_and_the_keys_of_old_levels_survive_as_records()
    {
        const string Old = """{"ft":{"t2k":-1,"ssc":5,"ssr":3,"cls":[{"sa":true,"Gravity":4}]}}""";
        const string Pack = $$"""
            {"default":[{{FullLevel}}],"puzzle":[{{Old}}],"lotd":[{"id":1}],"goldenRush":[{"id":2}],"roulette":[]}
            """;
        const string World = """{"wlvl":[{"id":3}]}""";

        AssertSameJson(Pack, LevelJson.Write(LevelJson.Read<MatchLevelsModel>(Pack)));
        AssertSameJson(World, LevelJson.Write(LevelJson.Read<M3WorldModel>(World)));
    }

    [Fact]
    public void Missing_keys_read_as_their_odd_defaults()
    {
        Assert.Equal("""{"Gravity":4}""", LevelJson.Write(new M3Cell { row = 0, col = 0 }.ToModel()));
        // None is left out on writing, while a missing key reads as Down, so the absence of the
        // key does not stand for None.
        Assert.Equal("{}", LevelJson.Write(new M3CellModel { Gravity = M3Direction.None }));
        Assert.Equal(M3Direction.Down, LevelJson.Read<M3CellModel>("{}").Gravity);

        var tier = LevelJson.Read<M3TierModel>("{}");
        Assert.Equal((8, M3TaskKind.None, M3SpawnKind.Empty), (tier.MaxRowCount, tier.Task2Kind, tier.Spawner1Kind));
    }

    /// <summary>
    /// The topaz at row 0, column 0 is 1 wide and 2 high, so the cell below holds the same object.
    /// The heart path runs from row 1 to row 2, and its second cell points back to the element at
    /// its head. The portal from 2,3 leads to 1,2.
    /// </summary>
    [Fact]
    public void Loading_links_topazes_hearts_and_portals_and_counts_the_board()
    {
        var level = Load(FullLevel);
        var tier = level.firstTier;

        Assert.Same(tier.cells[0, 0]!.topaz, Assert.IsType<M3Topaz>(tier.cells[1, 0]!.topaz));
        Assert.Same(tier.elements[1, 0], Assert.IsType<M3HeartPair>(tier.elements[2, 0]).main);
        Assert.Same(tier.cells[1, 2], tier.cells[2, 3]!.portalEnter!.pair.cell);
        Assert.IsType<MatchAroundElement>(tier.elements[1, 2]);
        // The first three targets are m1, m2 and m3 of the record.
        Assert.Equal(
            "MarbleOne 10, MarbleTwo 11, MarbleThree 12, Souvenir 1, MatchAroundWhole 4, Snow 1, Hearts 1",
            string.Join(", ", level.GetFirstTierTasks().Select(task => $"{task.kind} {task.target}")));
    }

    [Fact]
    public void Reverting_goes_back_to_a_private_copy_of_the_record()
    {
        var record = LevelJson.Read<M3LevelModel>(FullLevel);
        var level = new M3Level();
        level.Config(record);
        // Changes the caller's record deep inside its nested lists, after Config has taken it. A
        // shallow copy would share these objects and revert to the altered values.
        record.FirstTier!.Cells![1].Blocker!.Lives = 9;
        ((M3HeartsElementModel)record.FirstTier.Elements![4]).Lines![1].Column = 3;
        level.firstTier.Resize(1, 1);
        level.haveUnsavedChanges = true;

        level.RevertLastSavedVersion();

        AssertSameJson(FullLevel, LevelJson.Write(level.ToModel()));
        Assert.False(level.haveUnsavedChanges);
    }

    /// <summary>
    /// The old count and rate, ssc and ssr, move into spawner 1 with the kind Souvenir, written as
    /// 40. The empty version is replaced too, and the level is marked unsaved so that the
    /// conversion reaches the file.
    /// </summary>
    [Fact]
    public void An_old_souvenir_spawner_becomes_the_first_custom_spawner()
    {
        var level = Load("""{"level_version":"","ft":{"ssc":5,"ssr":3}}""");

        var spawner = level.firstTier.spawner1;
        Assert.Equal((M3SpawnKind.Souvenir, 5, 3), (spawner.kind, spawner.count, spawner.rate));
        Assert.Equal(("0.0.0.1", true), (level.version, level.haveUnsavedChanges));
        string saved = LevelJson.Write(level.ToModel());
        Assert.DoesNotMatch("\"ss[cr]\"", saved);
        Assert.Contains("\"s1k\":40", saved);
    }

    /// <summary>
    /// Each row spoils either the goal or the spawner; the other is empty from the start. The pair
    /// 72 and 40 is fine with a limited count, as FullTier has it with 2, and is emptied here only
    /// for its count of -1.
    /// </summary>
    [Theory]
    [InlineData("""{"s1k":1,"s1c":4}""")] // Marble1, which cannot be dropped
    [InlineData("""{"s1k":70,"s1ik":1,"s1c":4}""")] // nor frozen
    [InlineData("""{"s1k":72,"s1ik":40,"s1c":-1}""")] // endless souvenirs
    [InlineData("""{"t1k":13}""")] // Worm
    [InlineData("""{"t1k":14}""")] // Cherry
    [InlineData("""{"t1k":43}""")] // StaticGranite
    [InlineData("""{"t1k":999}""")]
    public void Impossible_goals_and_spawners_are_emptied_and_the_level_wants_saving(string keys)
    {
        var level = LoadTierWith(keys);

        Assert.True(level.firstTier.task1.IsDummy);
        Assert.True(level.firstTier.spawner1.IsDummy);
        Assert.True(level.haveUnsavedChanges);
    }

    /// <summary>
    /// A marble kind must fit its slot: without t2k the second slot becomes MarbleTwo with m2 as
    /// target, while kind 1 there is dropped to None and 0. For Bush the one matching element on
    /// the board overrules m2, giving 1 instead of 10. Vine keeps the 10.
    /// </summary>
    [Theory]
    [InlineData("""{"m2":10,"m2c":5}""", M3TaskKind.MarbleTwo, 10)]
    [InlineData("""{"m2":10,"m2c":5,"t2k":1}""", M3TaskKind.None, 0)]
    [InlineData("""{"m2":10,"t2k":36,"cls":[{}],"els":[{"k":25}]}""", M3TaskKind.Bush, 1)]
    [InlineData("""{"m2":10,"t2k":42}""", M3TaskKind.Vine, 10)]
    public void A_goal_takes_its_kind_from_its_slot_and_its_target_from_the_board(
        string keys, M3TaskKind kind, int target)
    {
        var goal = LoadTierWith(keys).firstTier.task2;

        Assert.Equal((kind, target), (goal.kind, goal.target));
    }

    /// <summary>
    /// Only the cell at 0,0 exists, so the three portals lack an entry, an exit or both. They are
    /// dropped quietly, unlike a wall off the board, which makes the whole level fail.
    /// </summary>
    [Fact]
    public void A_portal_without_its_cells_is_dropped()
    {
        var tier = LoadTierWith("""{"cls":[{}],"p":[{"tr":1},{"tr":-5},{"r":99}]}""").firstTier;

        Assert.Empty(tier.ToModel().Portals!);
    }

    /// <summary>
    /// Each fault is a fragment of the message, so its JSON path or its tier and position must be
    /// right while the wording around it may change. The board is 8 by 8 unless the text says
    /// otherwise, which puts row 8 just outside. The topaz with height 2147483647 at row 7 guards
    /// the bounds check against overflow: as an int the sum wraps to -2147483642, which would pass
    /// as being on the board.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("""{"ft":{"cls":[{"r":1""", "The text ends before its object is closed.")]
    [InlineData("""{"ft":{"els":[{"k":2""", "The text ends before its object is closed.")]
    [InlineData("""{"ft":{"trn":5,"trn":6}}""", "The key \"trn\" is written twice in one object. Path 'ft.trn'")]
    [InlineData("""{"ft":{"trn":"many"}}""", "ft.trn")]
    [InlineData("""{"ft":{"els":[{"k":2,"l":[]}]}}""", "ft.els[0].l")]
    [InlineData("""{"ft":{"els":[{"k":6,"bsf":[null]}]}}""", "ft.els[0].bsf[0]")]
    [InlineData("""{"ft":{"els":[null]}}""", "ft.els[0]")]
    [InlineData("""{"ft":{"els":[{"r":1}]}}""", "'ft.els[0]' needs a number for its kind")]
    [InlineData("""{"ft":{"els":[{"k":999}]}}""", "unknown kind 999")]
    [InlineData("""{"ft":{"cls":[null]}}""", "cell entry is null")]
    [InlineData("""{"ft":{"cls":null,"els":[{"k":2}]}}""", "property 'cls' expects a non-null value. Path 'ft'")]
    [InlineData("""{"ft":{"trn":null}}""", "property 'trn' expects a non-null value. Path 'ft'")]
    [InlineData("""{"ft":null}""", "'ft' expects a non-null value")]
    [InlineData("""{"ft":{"cls":[{"c":1}],"els":[{"k":2,"c":1},{"k":2,"r":3}]}}""", "tier 1: the element at row 3, column 0 lies on no cell")]
    [InlineData("""{"st":{"cls":[{"r":8}]}}""", "tier 2: the cell at row 8, column 0 is off")]
    [InlineData("""{"ft":{"els":[{"k":2,"c":-1}]}}""", "element at row 0, column -1 is off")]
    [InlineData("""{"ft":{"vw":[{"c":8}]}}""", "wall at row 0, column 8 is off")]
    [InlineData("""{"ft":{"els":[{"k":34,"hwa":[{},{"r":9}]}]}}""", "heart path at row 9")]
    [InlineData("""{"ft":{"els":[{"k":34}]}}""", "no path")]
    [InlineData("""{"ft":{"cls":[{"r":7,"g":{"r":7,"w":1,"h":2147483647}}]}}""", "topaz at row 7")]
    [InlineData("""{"ft":{"cls":[{"g":{"c":2,"w":1,"h":1}}]}}""", "says that it lies at row 0, column 2")]
    [InlineData("""{"ft":{"cls":[{"r":2,"Gravity":99}]}}""", "cell at row 2, column 0 has the unknown gravity 99")]
    [InlineData("""{"ft":{"els":[{"k":36,"dg":{"dga":[4,12]}}]}}""", "has the unknown side 12")]
    [InlineData("""{"ft":{"clr":[3,40]}}""", "the list of colours has the unknown colour 40")]
    [InlineData("""{"ft":{"MaxRowCount":-1}}""", "size -1 x 8")]
    [InlineData("""{"tt":{"MaxColumnCount":2000000000}}""", "size 8 x 2000000000")]
    public void Bad_text_is_refused_with_its_fault(string text, string fault) =>
        Assert.Contains(fault, Assert.Throws<LevelFormatException>(() => Load(text)).Message);

    /// <summary>
    /// The first tier of the bad record is valid and empty. If Config took over tiers one by one,
    /// it would already have replaced the full one when the third is refused.
    /// </summary>
    [Fact]
    public void A_bad_last_tier_leaves_the_level_as_it_was()
    {
        var level = Load(FullLevel);
        var bad = new M3LevelModel { FirstTier = new(), ThirdTier = new() { Cells = [new() { Row = 8 }] } };

        Assert.Throws<LevelFormatException>(() => level.Config(bad));

        AssertSameJson(FullLevel, LevelJson.Write(level.ToModel()));
    }

    private static M3Level LoadTierWith(string keys)
    {
        var tier = JObject.Parse(EmptyTier);
        // Merge replaces single values and appends to arrays. The arrays of EmptyTier are empty,
        // so the given entries stand alone, and no key ends up written twice, which the reader
        // would refuse.
        tier.Merge(JObject.Parse(keys));
        // A version is given because an empty one is itself replaced on loading.
        return Load($$"""{"level_version":"1","ft":{{tier}}}""");
    }

    /// <summary>
    /// Covers both reading and configuring, so a LevelFormatException may come from the JSON or
    /// from the board rules.
    /// </summary>
    private static M3Level Load(string text)
    {
        var level = new M3Level();
        level.Config(LevelJson.Read<M3LevelModel>(text));
        return level;
    }

    /// <summary>
    /// Key order does not matter here, but the order of array entries does. The actual text is
    /// shown on failure.
    /// </summary>
    private static void AssertSameJson(string expected, string actual) =>
        Assert.True(JToken.DeepEquals(JToken.Parse(expected), JToken.Parse(actual)), actual);
}
