namespace Quillbrook.Board.Views;

/// <summary>A bonus of one sprite that vanishes as it goes off and leaves the show to its effect.</summary>
public abstract class M3HiddenOnDestroyView : M3BaseView
{
    public SpriteRenderer body = null!;

    public override void OnSpawned()
    {
        base.OnSpawned();
        body.Node.Active = true;
    }

    public override void AnimateDestroy(float duration)
    {
        base.AnimateDestroy(duration);
        body.Node.Active = false;
    }
}

/// <summary>The kite bonus of one sprite.</summary>
public sealed class M3KiteBonusView : M3HiddenOnDestroyView;

/// <summary>The lightning bonus of one sprite.</summary>
public sealed class M3LightningView : M3HiddenOnDestroyView;
