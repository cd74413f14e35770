namespace Quillbrook.Board.Views;

/// <summary>An effect whose pieces are drawn towards a point.</summary>
public class M3BaseMergeEffect : M3Effect
{
    public virtual void SetSprite(Sprite? sprite) { }

    public virtual void SetMergePoint(Vector2 mergePoint) { }

    public virtual void SetGravityDistance(float gravityDistance) { }

    public virtual float GetMergeForce() => 0;

    public virtual void SetMergeForce(float mergeForce) { }
}
