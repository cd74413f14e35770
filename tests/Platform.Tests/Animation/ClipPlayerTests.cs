/*
 * Checks how property clips pose a node tree, raise events and give back the rest pose. The
 * constructor clones a prototype that carries two static clips, and the tests play them by name
 * and move time on through the host. Results are read from the player's own node, from its Body
 * child, and from a Counter beside the player that the clip events raise. The position track test
 * builds its own panel and player instead.
 */
using Quillbrook.Platform.Controls;

namespace Quillbrook.Platform.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    /// <summary>
    /// During narrows only the X track that follows it; alpha runs over the whole clip. At 0.625
    /// the window from 0.5 to 1 is a quarter through, halfway to the key at 0.5, so InQuad gives 2
    /// + 0.25 * 2 = 2.5.
    /// </summary>
    private static readonly PropertyClip Vanish = new PropertyClip("vanish", 0.5f).Eased(Ease.Linear)
        .Event<Counter>(1, counter => counter.Count++)
        .On("Body").Alpha(1, 0).During(0.5f, 1).X((0, 2), (0.5f, 4, Ease.InQuad));

    /// <summary>
    /// Holds 90 degrees throughout and raises its event halfway, so at 0.05 s, 0.15 s, 0.25 s and
    /// so on while it loops.
    /// </summary>
    private static readonly PropertyClip Spin = new PropertyClip("spin", 0.1f).Rotation(90, 90).Looped()
        .Event<Counter>(0.5f, counter => counter.Count++);

    private readonly TestHost host = new();
    private readonly TriggerAnimator player;
    private readonly SpriteRenderer body;

    /// <summary>
    /// The tests use the clone, so the clips must find Body and Counter in the cloned tree and not
    /// in the prototype's.
    /// </summary>
    public ClipPlayerTests()
    {
        var prototype = new Node("Thing");
        prototype.Add<Counter>();
        prototype.AddChild("Body", new SpriteRenderer());
        player = prototype.Add(new TriggerAnimator(Vanish, Spin)).CloneNode();
        body = player.Node.GetInChildren<SpriteRenderer>()!;
    }

    private int Events => player.Node.Require<Counter>().Count;

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0.25f, 2)]
    [InlineData(0.625f, 2.5f)]
    [InlineData(0.9f, 4)]
    public void A_clip_can_be_sampled_on_an_inactive_node(float at, float x)
    {
        player.Node.Active = false;

        player.Sample("vanish", at);

        Assert.Equal((1 - at, x), (body.Color.A, body.Node.LocalPosition.X));
    }

    /// <summary>
    /// Three states are told apart: a finished clip still counts as its state playing, while
    /// IsPlaying turns false. Stop ends the state but leaves alpha at 0. Only the next clip puts
    /// Body back, although Spin has no track for it.
    /// </summary>
    [Fact]
    public void A_finished_clip_reads_as_playing_and_keeps_its_pose_until_another_plays()
    {
        player.Play("vanish");
        host.Run(1);
        Assert.True(player.IsStatePlaying("vanish") && player.IsStateFinished("vanish") && !player.IsPlaying);
        Assert.Equal(1, Events);

        player.Stop("vanish");
        Assert.Equal((false, 0f), (player.IsStatePlaying("vanish"), body.Color.A));

        player.Play("spin");
        Assert.Equal((1f, 0f), (body.Color.A, body.Node.LocalPosition.X));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(63)]
    [InlineData(64)]
    [InlineData(69)]
    public void A_state_plays_and_raises_its_events_wherever_it_stands_among_many(int index)
    {
        for (int i = 0; i < 70; i++)
        {
            player.AddState(Spin, $"spin {i}");
        }

        player.Play($"spin {index}");
        host.Run(0.2f);

        // Time counts on through the loops: two rounds of the 0.1 s clip read as about 0.2, not 0.
        Assert.InRange(player[$"spin {index}"]!.Time, 0.19f, 0.21f);
        // The neighbour must stay at 0, which shows that no other state was started in its place;
        // for index 69 the neighbour wraps round to 0.
        Assert.Equal((2, 0f), (Events, player[$"spin {(index + 1) % 70}"]!.Time));
    }

    [Fact]
    public void A_playing_state_goes_on_when_a_state_before_it_is_removed()
    {
        player.Play("spin");
        player.RemoveState("vanish");
        host.Run(0.2f);

        Assert.InRange(player["spin"]!.Time, 0.19f, 0.21f);
        Assert.Equal(2, Events);
    }

    [Fact]
    public void A_trigger_settles_in_the_rest_state_whose_events_come_once_in_each_loop()
    {
        player.RestState = "spin";
        player.SetTrigger("vanish");
        host.RunUntil(() => player.IsStatePlaying("spin"), 1);

        // One long step passes the event points at 0.05 s and 0.15 s but stops short of 0.25 s, so
        // two events are due beside the one from Vanish.
        host.StepBy(0.22f);

        Assert.Equal(1 + 2, Events);
    }

    /// <summary>
    /// Vanish does not turn the node, so halfway through the fade the rotation is half of Spin's
    /// 90. At the end alpha is back at 1, as Vanish no longer has any weight.
    /// </summary>
    [Fact]
    public void A_cross_fade_mixes_the_two_states_and_then_leaves_only_the_new_one()
    {
        player.Play("vanish");
        player.CrossFade("spin", 0.25f);

        host.StepBy(0.125f);
        Assert.Equal(45, player.Node.LocalRotation);
        host.StepBy(0.125f);
        Assert.Equal((90f, 1f, false), (player.Node.LocalRotation, body.Color.A, player.IsStatePlaying("vanish")));
    }

    /// <summary>
    /// The anchored label counts from the bottom left corner of a panel 200 wide, whose left edge
    /// lies at -100, so 30 becomes -70. ScaleY must leave the X scale of 2 alone.
    /// </summary>
    [Theory]
    [InlineData(false, 30, 30)]
    [InlineData(true, 30, -70)]
    public void A_position_track_moves_a_node_by_its_anchor_where_it_has_one_and_puts_it_back(
        bool isAnchored, float anchoredX, float localX)
    {
        var panel = new Node("Panel");
        panel.Add(new Box { SizeDelta = new(200, 100) });
        var label = panel.AddChild("Label");
        if (isAnchored)
        {
            label.Add(new Box { AnchorMin = Anchor.BottomLeft, AnchorMax = Anchor.BottomLeft, Pivot = Anchor.BottomLeft });
        }

        label.LocalScale = new(2, 2);
        var slide = panel.Add(new ClipPlayer(new PropertyClip("slide", 1).On("Label").X(anchoredX, anchoredX).ScaleY(3, 3)));
        // Has to be read before Play, which overwrites the position.
        var restX = label.LocalPosition.X;

        slide.Play("slide");
        Assert.Equal((localX, new Vector2(2, 3)), (label.LocalPosition.X, label.LocalScale));

        slide.ResetPose();
        Assert.Equal((restX, new Vector2(2, 2)), (label.LocalPosition.X, label.LocalScale));
    }

    [Fact]
    public void A_player_cloned_ahead_to_wait_in_a_pool_poses_its_own_tree_and_puts_it_back()
    {
        var pool = Pool.Named("Clips");
        pool.Fill(player.Node, 1, Stage.Active);
        var waiting = pool.Spawn(player.Node).Require<TriggerAnimator>();
        var coat = waiting.Node.GetInChildren<SpriteRenderer>()!;

        waiting.Play("vanish");
        host.Run(0.5f);
        // The last value belongs to the tree that the pool copied from; its alpha of 1 shows that
        // the spawned player poses only its own Body.
        Assert.Equal((0f, 4f, 1f), (coat.Color.A, coat.Node.LocalPosition.X, body.Color.A));

        waiting.ResetPose();
        Assert.Equal((1f, 0f), (coat.Color.A, coat.Node.LocalPosition.X));
    }

    /// <summary>
    /// Holds the count on the node because the clips are static and shared by the tests; a count
    /// kept in a clip would carry over from one test to the next.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Count { get; set; }
    }
}
