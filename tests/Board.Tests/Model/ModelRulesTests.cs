/*
 * Pins down small rules of the board model, mostly without a level: random draws, directions, the
 * mapping between kinds, goals, recorded lives and heart paths. Each test builds its own objects
 * and compares them with values worked out by hand, except the first, which uses the shared random
 * source and has to seed it before drawing. Several tests check that two ways to one answer agree,
 * such as grid and world directions or a spawn kind and its element.
 */
using Quillbrook.Board.Model;
using Quillbrook.Platform;
using static Quillbrook.Board.Model.M3WallLikeAlignment;

namespace Quillbrook.Board.Tests.Model;

public sealed class ModelRulesTests
{
    [Fact]
    public void The_replay_seed_gives_its_known_sequence_also_through_the_bare_generator()
    {
        var source = M3EngineRandom.Instance;
        source.SetSeed(51612);
        Assert.Equal([14, 73, 93, 77, 28, 17, 0, 37], Enumerable.Range(0, 8).Select(_ => source.Range(0, 100)));

        source.SetSeed(51612);
        // Next and the float Range each take one draw from the same stream, so they give the first
        // two numbers of the sequence above, 14 and 73.
        Assert.Equal(14, ((Random)source).Next(100));
        Assert.Equal(73, (int)source.Range(0f, 100f));
        // The source is shared, so it is taken off the fixed seed before other code draws from it.
        source.ResetSeed();
    }

    /// <summary>
    /// Rows grow downwards while the world's y axis grows upwards, hence the minus sign: Up leads
    /// from 2,3 to 1,3 in the grid and is (0, 1) in the world. Down counts as the unrotated
    /// direction, so turning it by a direction gives that direction.
    /// </summary>
    [Theory]
    [InlineData(M3Direction.Up, -1, 0)]
    [InlineData(M3Direction.Right, 0, 1)]
    [InlineData(M3Direction.Down, 1, 0)]
    [InlineData(M3Direction.Left, 0, -1)]
    public void Grid_and_world_agree_on_a_direction(M3Direction direction, int rows, int columns)
    {
        Assert.Equal(new Position(2 + rows, 3 + columns), new Position(2, 3) + direction);
        Assert.Equal(new Position(2, 3) - direction, new Position(2, 3) + direction.Invert());
        Assert.Equal(direction, new Point(0, 1).Rotate(direction).ToDirection());
        Assert.Equal(new Vector2(columns, -rows), direction.ToVector3());
        Assert.Equal(direction.ToVector3(), M3Direction.Down.ToVector3().Rotate(direction));
    }

    /// <summary>
    /// Colour and lives are passed back in because several spawn kinds share one element kind.
    /// Spawn kinds without an element have nothing to map back from and are filtered out.
    /// </summary>
    [Fact]
    public void Every_spawn_kind_with_an_element_maps_back_to_itself()
    {
        var kinds = M3SpawnHolder.mainKinds.Union(M3SpawnHolder.icedKinds)
            .Where(spawn => spawn.ToElementKind() != M3ElementKind.None);

        Assert.All(kinds, spawn =>
            Assert.Equal(spawn, spawn.ToElementKind().ToSpawnKind(spawn.GetColor(), spawn.GetLives())));
        Assert.Equal((M3Color.Marble10, 5), (M3SpawnKind.Marble10.GetColor(), M3SpawnKind.Ice5.GetLives()));
        var error = Assert.Throws<NotImplementedException>(() => M3ElementKind.Box.ToSpawnKind(M3Color.None, 4));
        Assert.Equal("Not defined spawn kind for element Box with 4 lives", error.Message);
    }

    [Theory]
    [InlineData(M3ElementKind.Marble, M3Color.Marble3, "MarbleRedBird")]
    [InlineData(M3ElementKind.Box, M3Color.None, "Box")]
    [InlineData(M3ElementKind.Cupcake, M3Color.Random, "CupcakeRandom")]
    [InlineData(M3ElementKind.Kite, M3Color.None, "Kite Bonus")]
    [InlineData(M3ElementKind.HeartPair, M3Color.None, "Heart")]
    [InlineData(M3ElementKind.HoneyKite, M3Color.None, null)]
    public void A_view_is_named_by_its_kind_and_the_animal_of_its_colour(
        M3ElementKind kind, M3Color color, string? name)
    {
        var element = new M3Element { kind = kind, color = color };

        Assert.Equal(name, M3DataHelper.BaseViewName(element));
    }

    /// <summary>
    /// The filter for Marble2 accepts a chameleon but not Marble3, and a filter without a colour
    /// accepts the bird. A cover whose kind was never set blocks matching, whereas a chain does
    /// not.
    /// </summary>
    [Fact]
    public void A_colour_filter_lets_chameleons_through_and_an_empty_cover_blocks_matching()
    {
        var filter = new M3Filter(M3Color.Marble2);
        var chameleon = new M3Element { color = M3Color.Chameleon };
        var bird = new M3Element { color = M3Color.Marble3 };

        Assert.Equal((true, false), (filter.IsElementMatchByColor(chameleon), filter.IsElementMatchByColor(bird)));
        Assert.True(new M3Filter().IsElementMatchByColor(bird));
        Assert.False(bird.MatchBlocked());
        bird.blocker = new M3ElementBlocker();
        Assert.True(bird.MatchBlocked());
        bird.blocker.elemBlockerKind = M3ElementBlockerKind.Chain;
        Assert.False(bird.MatchBlocked());
    }

    [Fact]
    public void Stepping_through_goals_visits_each_once_and_can_be_undone()
    {
        var goal = new M3TaskHolder(M3TaskKind.PseudoMarble, M3Color.Marble2, 5);
        var seen = new HashSet<(M3TaskKind, M3Color)>();
        // Ends at the first pair of kind and colour seen before. Each round steps forward, back
        // and forward again, so undoing is checked at every stop.
        while (seen.Add((goal.kind, goal.color)))
        {
            var before = (goal.kind, goal.color);
            Assert.True(goal.IsValid);
            goal.Shift(dec: false);
            goal.Shift(dec: true);
            Assert.Equal(before, (goal.kind, goal.color));
            goal.Shift(dec: false);
        }

        Assert.Equal(10 + 17, seen.Count);
    }

    /// <summary>
    /// Both hits at 0.5 count from that moment on, taking 4 lives to 2. The time -1 asks for the
    /// current number, which is 1 after the third hit. With inc, the answer at 0.7 is still the 4
    /// of the start.
    /// </summary>
    [Fact]
    public void Lives_are_seen_as_they_stood_at_a_flow_time()
    {
        var box = new M3Element();
        box.SetLives(4);
        box.DecreaseLiveAt(0.5f);
        box.DecreaseLiveAt(0.5f);
        box.DecreaseLiveAt(0.9f);

        Assert.Equal([1, 4, 2, 1], new[] { -1, 0.4f, 0.5f, 2 }.Select(time => box.GetLivesAtTiming(time)));
        Assert.Equal(4, box.GetLivesAtTiming(0.7f, inc: true));
    }

    [Fact]
    public void A_record_of_many_moments_keeps_each_and_the_last_word_on_a_moment()
    {
        var timings = new LiveTimings();
        timings.Restart(0, 9);
        for (int moment = 1; moment <= 5; moment++)
        {
            timings.Record(moment, 6 - moment);
        }

        timings.Record(4, 8);

        // The entries are now 9, 5, 4, 3, 8 and 1 at moments 0 to 5. The answers fit the lowest
        // entry so far, so moment 4 gives 3 and not 8; had its first value of 2 been kept, it
        // would give 2. With inc they fit the highest, which is 9.
        Assert.Equal([9, 3, 3, 1], new[] { 0.5f, 3, 4, 5 }.Select(time => timings.At(time, inc: false, current: 0)));
        Assert.Equal(9, timings.At(5, inc: true, current: 0));
    }

    /// <summary>
    /// The earliest delay is 1, so a minimum of 0.5 postpones nothing and 1.5 moves the hits by
    /// 0.5, taking 2 to 2.5. The three equal delays end up 0.01 apart. Rounding hides the float
    /// error.
    /// </summary>
    [Fact]
    public void Heart_steps_never_share_a_time_and_are_postponed_together()
    {
        var hearts = new M3HeartsElem();
        Array.ForEach([2f, 1f, 1f, 1f], delay => hearts.AddDamage(delay, isHead: true));

        hearts.SetMinDamageTimings(0.5f);
        hearts.SetMinDamageTimings(1.5f);

        Assert.Equal([1.5, 1.51, 1.52, 2.5], hearts.delayedDamage.Select(hit => Math.Round(hit.delay, 3)));
    }

    /// <summary>
    /// Each pair of digits is a row and a column. In the first path 02 is entered from 01 on its
    /// left and left towards 12 below, so its shape is LeftToDown. The shapes cover all points but
    /// the last.
    /// </summary>
    [Theory]
    [InlineData("00 01 02 12 22 21 11", CenterToRight, LeftToRight, LeftToDown, UpToDown, UpToLeft, RightToUp)]
    [InlineData("11 21 22 12 02 01 00", CenterToDown, UpToRight, LeftToUp, DownToUp, DownToLeft, RightToLeft)]
    public void A_heart_path_is_shaped_by_where_it_comes_from_and_goes(string path, params M3WallLikeAlignment[] shapes)
    {
        var hearts = new M3HeartsElem();
        hearts.wayPoints.AddRange(path.Split(' ').Select(at => new M3HeartsLine(at[0] - '0', at[1] - '0')));

        hearts.CalcHeartWayAlignment();

        Assert.Equal(shapes, hearts.wayPoints.SkipLast(1).Select(point => point.alignment));
        // The last point has only an entry side: 11 is reached from 21 below it, and 00 from 01 to
        // its right.
        Assert.Equal(path.EndsWith('1') ? DownToCenter : RightToCenter, hearts.wayPoints[^1].alignment);
    }
}
