namespace Quillbrook.Board.Views.Effects;

/// <summary>A marble's picture being sucked into a new bonus. The visualiser moves it and ends it.</summary>
public sealed class M3MergeEffect : M3BaseMergeEffect
{
    public GravitySprite Body = null!;

    public override void OnSpawned()
    {
        base.OnSpawned();
        Body.GravityPower = 0;
    }

    public override void SetSprite(Sprite? sprite) => Body.Sprite = sprite;

    public override void SetMergePoint(Vector2 mergePoint) => Body.GravityPoint = mergePoint;

    public override void SetGravityDistance(float gravityDistance) => Body.GravityDistance = gravityDistance;

    public override float GetMergeForce() => Body.GravityPower;

    public override void SetMergeForce(float mergeForce) => Body.GravityPower = mergeForce;

    public override void SetSortOrder(string order) => Body.SortingLayer = order;
}
