namespace Quillbrook.Board.Views.Effects;

/// <summary>The leaves that fly from a touched bush.</summary>
public sealed class M3LeafEffect : FrameEffect
{
    public FrameAnimator leaf1Anim = null!;
    public FrameAnimator leaf2Anim = null!;
    public SpriteRenderer leaf1 = null!;
    public SpriteRenderer leaf2 = null!;
    public Color simpleColor = Color.FromBytes(184, 239, 0);
    public Color immoColor = Color.FromBytes(119, 213, 0);

    protected override FrameAnimator[] Parts => [leaf1Anim, leaf2Anim];

    public void UseImmo(bool isImmo) => leaf1.Color = leaf2.Color = isImmo ? immoColor : simpleColor;

    /// <summary>The board sorts the leaves of each touch above those of the touches before.</summary>
    public override void SetSortOrder(int order) => leaf1.SortingOrder = leaf2.SortingOrder = order;
}
