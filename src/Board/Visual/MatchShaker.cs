namespace Quillbrook.Board.Visual;

/// <summary>Shakes the board, the same way for every reason. A shake asked for while one runs is dropped.</summary>
public sealed class MatchShaker : CameraShakerBase
{
    public Node Board = null!;
    public float Duration = 0.5f;

    /// <summary>How far the board strays, in world units.</summary>
    public float Stregnth = 0.05f;

    /// <summary>Swings in one shake, however long it lasts.</summary>
    public int Vibrato = 10;

    private Tween? currentShake;
    private Vector2 displacement;

    public override void Animate(ShakeReason reason)
    {
        const float Randomness = 90;
        if (currentShake is null)
        {
            var shake = Wobble.Shake(new Vector2(Stregnth), Vibrato, Randomness, fadeOut: true);
            currentShake = Tweens.Offset(Displace, shake, Duration).SetEase(Ease.Linear).SetTarget(Board).OnKill(Settle);
        }
    }

    public override void ResetShake() => currentShake?.Kill();

    private void Displace(Vector2 step)
    {
        displacement += step;
        Board.LocalPosition += step;
    }

    /// <summary>A shake that is cut short must not leave the board off centre.</summary>
    private void Settle()
    {
        Displace(-displacement);
        currentShake = null;
    }
}
