namespace Quillbrook.Board.Views.Destroy;

/// <summary>A destroy view that ends when the last of its emitters has run dry.</summary>
public class M3ParticleDestroyView : M3DestroyView
{
    public List<ParticleEmitter> pSystems = [];

    public override void Play()
    {
        base.Play();
        animationsCount = pSystems.Count;
        pSystems.ForEach(emitter => emitter.Play());
    }

    public void ParticleFinished() => AnimCompleted();

    public override void OnDespawned()
    {
        base.OnDespawned();
        pSystems.ForEach(emitter => emitter.Stop());
    }

    protected override void SubscribeAnimators() =>
        pSystems.ForEach(emitter => emitter.Node.Add(new M3ParticleCompleteHandler { destroyView = this }));
}
