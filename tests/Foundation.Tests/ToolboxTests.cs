/*
 * Checks the shared helpers: random picks, ray and segment geometry, event channels, and
 * singletons made from components or settings files. The random tests use fixed seeds, so their
 * outcomes repeat from run to run. The singleton tests rely on the small private types at the end
 * of the class.
 */
using Quorvi.Shared.Events;
using Range = Quorvi.Shared.Types.Range;

namespace Quillbrook.Foundation.Tests;

public sealed class ToolboxTests
{
    /// <summary>
    /// Pairs a number of draws with the pick that must use just that many. A list of one needs no
    /// draw for Random but one for RemoveRandom, and a range of 2 to 2 needs none where 2 to 3
    /// needs one.
    /// </summary>
    public static TheoryData<int, Action<Random>> Picks => new()
    {
        { 0, random => new List<int> { 7 }.Random(random) },
        { 1, random => new[] { 7, 8 }.Random(random) },
        { 1, random => new List<int> { 7 }.RemoveRandom(random) },
        { 0, random => new Range(2, 2).Random(random) },
        { 1, random => new Range(2, 3).Random(random) },
        { 1, random => Toolbox.WeightedRandom(["a", "b", "c"], [1f, 2f, 3f], random) },
    };

    [Theory]
    [MemberData(nameof(Picks))]
    public void Each_pick_takes_the_draws_that_replays_rely_on(int draws, Action<Random> pick)
    {
        var random = new Random(5);
        var untouched = new Random(5);
        // Two generators with one seed give the same numbers. If the pick drew once, the next
        // number from its generator must be the second of the untouched one, sequence[1]; with no
        // draw it is sequence[0].
        var sequence = new[] { untouched.Next(), untouched.Next() };

        pick(random);

        Assert.Equal(sequence[draws], random.Next());
    }

    [Fact]
    public void An_item_of_weight_zero_is_never_chosen()
    {
        var random = new Random(1);
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal("b", Toolbox.WeightedRandom(["a", "b", "c"], [0, 1, 0], random)));
        // Weights that are all zero and lists that are empty fail in different ways, and callers
        // can tell them apart by the exception.
        Assert.Throws<InvalidOperationException>(() => Toolbox.WeightedRandom(["a", "b"], [0, 0]));
        Assert.Throws<ArgumentException>(() => Toolbox.WeightedRandom<string, int>([], []));
    }

    /// <summary>
    /// The segment runs from (2, -1) to (2, 3). The first ray meets it at (2, 0); the others point
    /// away from it, run parallel to it, or pass at height 5, above its end.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1, 0, true)]
    [InlineData(0, 0, -1, 0, false)]
    [InlineData(0, 0, 0, 1, false)]
    [InlineData(0, 5, 1, 0, false)]
    public void A_ray_meets_a_segment_only_ahead_and_between_its_ends(float x, float y, float dx, float dy, bool meets) =>
        Assert.Equal(meets ? new Vector2(2, 0) : null, MathUtils.Intersection(new(x, y), new(dx, dy), new(2, -1), new(2, 3)));

    [Fact]
    public void An_event_reaches_the_newest_listener_first_and_survives_one_that_leaves()
    {
        using var host = new TestHost();
        var (channel, heard) = (new GameEventObject(), "");
        foreach (var name in "ABC")
        {
            var listener = Stage.Create("Listener").Add(new GameEventListener { Event = channel });
            // B switches itself off while the event is being raised. The first raise still reaches
            // A after it, giving CBA, and the second gives CA.
            listener.ResponseWithEventData = _ => (heard, listener.Enabled) = (heard + name, name != 'B');
        }

        channel.Raise();
        channel.Raise();

        Assert.Equal("CBACA", heard);
    }

    [Fact]
    public void A_component_singleton_is_made_once_for_each_run_and_a_missing_asset_is_null()
    {
        using var host = new TestHost();
        var first = Service.Instance;
        Assert.Same(first, Service.Instance);
        Assert.Equal((1, "Service Instance"), (first.Initializations, first.Node.Name));
        Assert.Null(Settings.Instance);

        // Within a run the same instance comes back; a restart must not hand out the one from the
        // run before.
        host.Restart();
        Assert.NotSame(first, Service.Instance);
    }

    /// <summary>
    /// A path of blanks counts as none, so the type's own name is used, without that of the class
    /// around it.
    /// </summary>
    [Theory]
    [InlineData(typeof(Settings), "SOs/Settings")]
    [InlineData(typeof(BlankPathSettings), "SOs/BlankPathSettings")]
    [InlineData(typeof(PlacedSettings), "Services/Placed")]
    public void A_settings_file_lies_where_its_attribute_says_or_under_its_short_name(Type type, string path) =>
        Assert.Equal(path, SingletonAsset<Settings>.GetPath(type));

    private sealed class Service : SingletonComponent<Service>
    {
        public int Initializations;

        protected override void Initialize() => Initializations++;
    }

    private sealed class Settings : SingletonAsset<Settings>;

    [SingletonAsset(Path = "   ")]
    private sealed class BlankPathSettings : SingletonAsset<BlankPathSettings>;

    [SingletonAsset(Path = "Services/Placed")]
    private sealed class PlacedSettings : SingletonAsset<PlacedSettings>;
}
