/*
 * Checks the board's configuration objects by building small ones in memory and asking them for
 * one answer at a time. Unlock levels, destroy views and cell delays are set straight on the
 * objects, while booster records go from JSON text through a data model into Fill. Much of what is
 * checked is the fallback: what a lookup answers when its kind has no entry or its entry is empty.
 */
using Newtonsoft.Json;
using Quillbrook.Board.Views.Destroy;
using static Quillbrook.Board.Config.M3BoosterKind;

namespace Quillbrook.Board.Tests.Model;

public sealed class BoardConfigTests
{
    /// <summary>
    /// The levels lie just below, on and just above the Cross entry of 12, so only 12 is both
    /// unlocked and free.
    /// </summary>
    [Theory]
    [InlineData(11, false, false)]
    [InlineData(12, true, true)]
    [InlineData(13, true, false)]
    public void A_booster_unlocks_at_its_level_and_is_free_only_there(int level, bool unlocked, bool free)
    {
        var queue = new UnlockQueue { BoostersUnlock = { [Cross] = 12 } };

        Assert.Equal((unlocked, free), (queue.IsBoosterUnlocked(Cross, level), queue.IsBoosterFree(Cross, level)));
        // Shovel has no entry in the queue, which means unlocked at the three levels but never the
        // free introduction that Cross gets at 12.
        Assert.Equal((true, false), (queue.IsBoosterUnlocked(Shovel, level), queue.IsBoosterFree(Shovel, level)));
    }

    [Fact]
    public void A_cover_picks_the_destroy_view_of_its_lives_before_its_plain_one()
    {
        var (perLives, plain) = (new M3DestroyView(), new M3DestroyView());
        var ice = new ElementBlockerData { DestroyView = plain, DestroyViewPerLives = { [2] = perLives } };
        var set = new M3BlockersSet
        {
            ElementBlockers = { [M3ElementBlockerKind.Ice] = ice },
            CellBlockers = { [M3CellBlockerKind.Snow] = new() },
        };

        Assert.Same(perLives, set.GetDestroyView(M3ElementBlockerKind.Ice, 2));
        // One life has no entry of its own in DestroyViewPerLives, so the lookup falls back to the
        // plain view.
        Assert.Same(plain, set.GetDestroyView(M3ElementBlockerKind.Ice, 1));
        Assert.Null(set.GetDestroyView(M3ElementBlockerKind.Chain, 1));
        // Snow is registered but its data is empty, so an entry alone does not count as having a
        // destroy view.
        Assert.False(set.HasDestroyViewFor(M3CellBlockerKind.Snow));
        Assert.False(set.HasViewFor(M3CellBlockerKind.Honey));
    }

    [Fact]
    public void A_kind_without_timings_frees_its_cell_at_once()
    {
        var souvenir = new ElementTimingsConfig { CellFreeDelay = 0.2f, CellFreeDelayWhenFlying = 0.5f };
        var timings = new M3BoardTimingsConfig { ElementTimings = { [M3ElementKind.Souvenir] = souvenir } };

        Assert.Equal(0, timings.GetAddtionalCellFreeDelay(M3ElementKind.Box, isFlying: true));
        Assert.Equal(0.5f, timings.GetAddtionalCellFreeDelay(M3ElementKind.Souvenir, isFlying: true));
        Assert.Equal(0.2f, timings.GetAddtionalCellFreeDelay(M3ElementKind.Souvenir, isFlying: false));
    }

    /// <summary>
    /// Single throws on more than one pair, so the cross row also proves that its score target is
    /// left out and only element kind 20, printed as Box, remains. A record without element targets
    /// leaves the collection null rather than empty.
    /// </summary>
    [Theory]
    [InlineData("""{"name":"shovel","charge":"timer","chargeCapacity":300,"price":90}""", Shovel, true, null)]
    [InlineData(
        """
        {"name":"cross","charge":"m3Destroy",
         "chargeTargets":[{"type":"elem","kind":20,"value":2},{"type":"score","kind":2,"value":9}]}
        """,
        Cross,
        false,
        "Box 2")]
    [InlineData("""{"name":"magnet","charge":"none"}""", Dummy, false, null)]
    public void A_booster_record_says_how_it_charges(string json, M3BoosterKind kind, bool byTimer, string? targets)
    {
        var booster = new M3BoosterData { kind = Dummy };

        booster.Fill(JsonConvert.DeserializeObject<M3BoosterDataModel>(json)!);

        Assert.Equal((kind, byTimer), (booster.kind, booster.chargingByTimer));
        Assert.Equal(targets, booster.chargeElementTargets?.Select(pair => $"{pair.Key} {pair.Value}").Single());
    }

    [Fact]
    public void A_booster_that_names_one_element_twice_is_refused()
    {
        const string Json = """
            {"charge":"m3Destroy","chargeTargets":[{"type":"elem","kind":20,"value":2},{"type":"elem","kind":20}]}
            """;
        var record = JsonConvert.DeserializeObject<M3BoosterDataModel>(Json)!;

        // ThrowsAny also accepts types derived from ArgumentException. The second entry has no
        // value, so repeating the kind is enough to be refused.
        Assert.ThrowsAny<ArgumentException>(() => new M3BoosterData().Fill(record));
    }
}
