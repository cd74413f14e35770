namespace Quillbrook.Board.Views.Effects;

/// <summary>The strike from a lightning bonus to one target. Its length can be set.</summary>
public abstract class M3LightningStrike : M3EffectView
{
    public override float Duration { get; set; }

    /// <summary>In world space.</summary>
    public virtual Vector2 Target { get; set; }

    protected void AimBodyAt(Vector2 target) => Body?.Rotation = (target - Node.Position).Angle();
}
