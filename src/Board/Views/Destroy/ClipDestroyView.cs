namespace Quillbrook.Board.Views.Destroy;

/// <summary>A destroy view whose sprites one property clip animates. It stays in place, whatever its impulse.</summary>
public abstract class ClipDestroyView : M3DestroyView
{
    private List<SpriteRenderer> allRenderers = [];

    public override void Play()
    {
        animationsCount = 1;
        allRenderers.ForEach(sprite => sprite.Node.Active = true);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Tint(Color.White);
    }

    protected void Tint(Color tint) => allRenderers.ForEach(sprite => sprite.Color = tint);

    protected override void OnCreated()
    {
        base.OnCreated();
        allRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }
}
