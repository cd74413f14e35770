namespace Quillbrook.Board.Visual;

/// <summary>Moves the element along the vector, perhaps to and fro.</summary>
public sealed class MoveTween : TweenFactory_ElementView_Vector3
{
    public float Duration;
    public float Multiplier = 1;

    /// <summary>Whether the element glides home, and back to its layer, when the tween is killed.</summary>
    public bool Resetable;
    public float ResetDuration = 0.1f;

    /// <summary>The sorting layer to move on; empty for the element's own.</summary>
    public string MoveLayer = "";

    /// <summary>Pairs of runs; 0 is a single run.</summary>
    public int loops;
    public LoopType LoopType = LoopType.Restart;
    public Ease Easing = Ease.OutQuad;

    public override Tween Create(M3ElementView target, Vector2 value)
    {
        var move = target.PushTrans.TweenLocalMove(Multiplier * value, Duration)
            .SetLoops(2 * loops, LoopType)
            .SetEase(Easing);
        return move.OnStart(() =>
        {
            if (MoveLayer.Length > 0)
            {
                target.SetElementViewSortLayer(MoveLayer);
            }

            // Only a move that has begun has anything to undo.
            move.OnKill(Resetable ? () => GlideHome(target) : null);
        });
    }

    public override float GetDuration() => Duration;

    private void GlideHome(M3ElementView view) =>
        view.PushTrans.TweenLocalMove(Vector2.Zero, ResetDuration).OnComplete(view.ResetElementViewSortLayer);
}
