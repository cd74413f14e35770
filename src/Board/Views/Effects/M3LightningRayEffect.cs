namespace Quillbrook.Board.Views.Effects;

/// <summary>A strike whose body is stretched from the effect to its target.</summary>
public sealed class M3LightningRayEffect : M3LightningStrike
{
    /// <summary>Grows in width as well as in length.</summary>
    public bool ScaleWhole;

    /// <summary>The distance, in world units, that the body spans at the prototype's scale.</summary>
    public float ReferenceDistance = 1;

    private Vector2 defaultScale;

    public override Vector2 Target
    {
        set
        {
            base.Target = value;
            AimBodyAt(value);
            var stretch = Vector2.Distance(Node.Position, value) / ReferenceDistance;
            Body?.LocalScale = defaultScale * new Vector2(stretch, ScaleWhole ? stretch : 1);
        }
    }

    public override void OnSpawned()
    {
        base.OnSpawned();
        Animator?.Sample(AnimationName, 0);
    }

    public override void OnDespawned()
    {
        base.OnDespawned();
        Animator?.Stop();
    }

    protected override void OnCreated() => defaultScale = Body?.LocalScale ?? Vector2.One;
}
