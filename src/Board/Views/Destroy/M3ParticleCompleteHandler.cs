namespace Quillbrook.Board.Views.Destroy;

/// <summary>Tells a destroy view or an effect that the emitter on this node has run dry.</summary>
public sealed class M3ParticleCompleteHandler : Component
{
    public M3ParticleDestroyView? destroyView;
    public M3AnimatorEffect? m3AnimatorEffect;

    protected override void OnCreated() => Node.Require<ParticleEmitter>().Stopped += () =>
    {
        destroyView?.ParticleFinished();
        m3AnimatorEffect?.AnimatorFinished();
    };
}
