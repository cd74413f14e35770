/*
 * Checks how M3SpringView turns between its horizontal and vertical pose, swaps its arrow caps and
 * breathes while idle. Take builds a small prototype, spawns it through the pool and activates it;
 * a test then calls SetHor or AnimateIdle and steps time with host.Run before it reads the nodes.
 * Steps add up within a test, so their order and length decide which phase of a turn an assertion
 * sees.
 */
using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The toolkit spring, on a small prototype of the shipped art.</summary>
public sealed class SpringViewTests : ViewSheet
{
    private static readonly Vector2 VerticalRest = new(0.77f, 1.06f);

    [Fact]
    public void Turning_without_animation_puts_the_spring_straight_into_its_rest_pose()
    {
        var spring = Take();
        spring.SetHor(false, animate: false);
        Assert.Equal((-90f, VerticalRest), (spring.rotateContainer.LocalRotation, spring.body.Node.LocalScale));

        spring.SetHor(true, animate: false);
        // Time runs on after the instant turn to show that nothing left running moves the pose
        // away from rest.
        host.Run(0.3f);
        Assert.Equal((0f, Vector2.One), (spring.rotateContainer.LocalRotation, spring.body.Node.LocalScale));
        Assert.Equal([true, true, false, false], Caps(spring));
    }

    [Fact]
    public void A_turn_swaps_the_caps_half_way_and_settles_before_it_breathes_again()
    {
        var spring = Take();
        spring.SetHor(true, animate: false);
        spring.AnimateIdle(true);
        spring.SetHor(false, animate: true);

        // The swap must fall between 0.26 s and 0.31 s, so the old caps still show here and the
        // new ones after the next step.
        host.Run(0.26f);
        Assert.Equal([true, true, false, false], Caps(spring));
        host.Run(0.05f);
        Assert.Equal([false, false, true, true], Caps(spring));

        // With 0.31 s already run, this brings the total to exactly RotateDuration.
        host.Run(M3SpringView.RotateDuration - 0.31f);
        Assert.Equal(-90, spring.rotateContainer.LocalRotation, 2);
        Assert.Equal(VerticalRest.X, spring.body.Node.LocalScale.X, 2);
        host.Run(0.45f);
        Assert.True(spring.body.Node.LocalScale.X < VerticalRest.X - 0.01f, "the vertical breath has begun");
        host.Screenshot("spring-turned-vertical");
    }

    [Fact]
    public void The_breathing_of_the_old_axis_stops_at_a_turn_and_all_breathing_stops_in_the_pool()
    {
        var spring = Take();
        spring.SetHor(true, animate: false);
        spring.AnimateIdle(false);
        host.Run(0.2f);

        spring.SetHor(false, animate: false);
        host.Run(0.5f);
        // The upper bound lets the body narrow from its rest width but not widen beyond it.
        Assert.InRange(spring.body.Node.LocalScale.X, 0.7f, VerticalRest.X + 0.001f);
        Assert.Equal(Vector2.One, spring.leftArrow.Node.LocalScale);

        ViewPool.Return(spring);
        // Read after the return, so the value includes whatever the return itself does to the
        // scale.
        var resting = spring.body.Node.LocalScale;
        host.Run(0.5f);
        Assert.Equal(resting, spring.body.Node.LocalScale);
    }

    private static bool[] Caps(M3SpringView spring) =>
        [.. new[] { spring.leftArrow, spring.rightArrow, spring.topArrow, spring.botArrow }.Select(cap => cap.Node.Active)];

    private static SpriteRenderer Art(Node parent, string name, string sprite) =>
        parent.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite) });

    private M3SpringView Take()
    {
        var prototype = Plain.View("Spring", parts =>
        {
            var turn = parts.AddChild("Turn");
            var body = Art(turn, "Body", "spring_body");
            SpriteRenderer Cap(string name, float angle)
            {
                // A cap's angle also sets its place, 0.4 from the centre. Top shares 180 with Left
                // because the container's -90 degree turn carries (-0.4, 0) to (0, 0.4).
                var cap = Art(turn, name, "spring_arrow");
                (cap.Node.LocalRotation, cap.Node.LocalPosition) = (angle, Maths.Direction(angle) * 0.4f);
                return cap;
            }

            return new M3SpringView
            {
                rotateContainer = turn,
                body = body,
                bodyAnim = body.Node.Add(new FrameAnimator(new FrameClip("spring_body_idle", 10, "spring_body"))),
                leftArrow = Cap("Left", 180),
                rightArrow = Cap("Right", 0),
                // The turn container stands at -90 degrees while these show.
                topArrow = Cap("Top", 180),
                botArrow = Cap("Bottom", 0),
            };
        });
        var view = ViewPool.Shared.Spawn(prototype, sheet);
        view.PreshowConfig();
        view.Node.Active = true;
        return view;
    }
}
