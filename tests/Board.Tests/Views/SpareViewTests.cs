using Quillbrook.Board.Prototypes;
using Quillbrook.Board.Views;
using Quillbrook.Board.Views.Cells;
using Quillbrook.Board.Views.Destroy;
using Quillbrook.Board.Views.Effects;
using Quillbrook.Platform.Pooling;

namespace Quillbrook.Board.Tests.Views;

/// <summary>The views that the shipped board leaves aside, on their prototypes of the shipped art.</summary>
public sealed class SpareViewTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly Node sheet = Stage.Active.Add("Sheet");

    public SpareViewTests()
    {
        Stage.Active.Add("Camera").Add<Camera>().Background = new Color(0.16f, 0.14f, 0.28f);
        BoardContent.CreateConfig();
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_spare_views_do_their_work_and_leave_a_sheet_of_themselves()
    {
        var box = Place(ViewPool.Shared.Spawn(SparePrototypes.Box(), sheet), 0);
        var stages = new List<string?>();
        for (int lives = 3; lives >= 0; lives--)
        {
            box.UpdateLives(lives);
            stages.Add(box.Body.Sprite?.Name);
        }

        box.UpdateLives(2);

        var bomb = Place(ViewPool.Shared.Spawn(SparePrototypes.Bomb(), sheet), 1);
        bomb.UpdateLives(1);
        bomb.AnimateIdle(true);
        var ice = Place(ViewPool.Shared.Spawn(SparePrototypes.FrozenMarble(), sheet), 2);
        ice.UpdateLives(2);
        ice.SetElemAnimName("marble_blue");
        var ray = Place(ViewPool.Shared.Spawn(SparePrototypes.Ray(), sheet), 3);
        ray.SetDirection(M3Direction.Up);
        ray.SetActive(true);
        ray.SetEmittersActive(true);
        var kite = Place(ViewPool.Shared.Spawn(SparePrototypes.Kite(), sheet), 4);
        var arrow = Place(ViewPool.Shared.Spawn(SparePrototypes.GravityArrow(), sheet), 5);
        arrow.SetDirection(M3Direction.Left);
        var shell = Place(ViewPool.Shared.Spawn(SparePrototypes.ShellBreak(), sheet), 6);
        var broken = 0;
        M3DestroyView.On_DestroyAnimationFinished += view => broken += view == shell ? 1 : 0;
        shell.Play();
        host.Run(0.1f);
        host.Screenshot("sheet-spare-views");

        Assert.Equal(["box_3", "box_2", "box_1", null], stages);
        Assert.Equal(("icecube_stage-02_back_00", "marble_4"), (ice.back.Sprite?.Name, ice.elem.Sprite?.Name));
        Assert.Equal(("spring_kite_top", 90f), (ray.Body.Sprite?.Name, ray.rotateTransforms[0].Rotation));
        Assert.Equal((-90f, Color.Yellow), (arrow.Node.Rotation, arrow.Node.Get<SpriteRenderer>()!.Color));
        kite.SetActive(false);
        Assert.All(kite.OrderableRenderers, renderer => Assert.False(renderer.Enabled));

        var bombGone = false;
        bomb.On_ViewDestroyFinished += _ => bombGone = true;
        bomb.AnimateDestroy(0.2f);
        host.Run(0.5f);
        Assert.True(bombGone);
        Assert.Equal(1, broken);
        Assert.Empty(host.Warnings);
    }

    private static T Place<T>(T view, int index)
        where T : Component
    {
        (view as M3BaseView)?.PreshowConfig();
        (view.Node.LocalPosition, view.Node.LocalScale, view.Node.Active) = (new Vector2(index * 1.5f - 4.5f, 0), new Vector2(1.2f), true);
        return view;
    }
}
