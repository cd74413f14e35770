namespace Quillbrook.Board.Engine;

/// <summary>A queued hit that has found its element.</summary>
/// <param name="Cell">Where the hit takes effect: the root's cell when it struck a part of a bigger piece.</param>
/// <param name="DamageDelay">The flow time at which its score and goal progress are shown.</param>
/// <param name="Impulse">The push that the element's view gets.</param>
internal readonly record struct LandedHit(
    M3Damage Damage,
    M3Element Element,
    Position Cell,
    float DamageDelay,
    Vector2 Impulse)
{
    public int Row => Cell.Row;

    public int Col => Cell.Column;

    public float Delay => Damage.delay;

    public M3DamageType Type => Damage.type;

    public bool IsMerge => Damage.extraDamage.IsMerge;
}
