namespace Quillbrook.Board.Views.Effects;

/// <summary>A sprite whose vertices are pulled toward a point, the nearer ones harder.</summary>
public sealed class GravitySprite : WarpedSpriteRenderer
{
    /// <summary>In world space.</summary>
    public Vector2 GravityPoint { get; set; }

    /// <summary>The share of its way that a vertex next to the point is pulled.</summary>
    public float GravityPower { get; set; }

    /// <summary>The pull fades to nothing at this distance, in world units.</summary>
    public float GravityDistance { get; set; }

    protected override Vector2 Displace(Vector2 worldPoint)
    {
        var nearness = Maths.InverseLerp(GravityDistance, 0, Vector2.Distance(worldPoint, GravityPoint));
        return Vector2.Lerp(worldPoint, GravityPoint, Maths.Clamp01(GravityPower * nearness));
    }
}
