namespace Quillbrook.Board.Views.Effects;

/// <summary>A kite in flight, with two emitters behind it. The visualiser moves it and ends it.</summary>
public sealed class M3KiteEffect : M3Effect
{
    public SpriteRenderer kiteBody = null!;
    public ParticleEmitter kitePSR = null!;
    public ParticleEmitter kitePSRAddPart = null!;

    public override void SetSortOrder(int order) =>
        (kiteBody.SortingOrder, kitePSR.SortingOrder, kitePSRAddPart.SortingOrder) = (order, order + 1, order);

    public override void SetActive(bool value) => kiteBody.Enabled = value;
}
