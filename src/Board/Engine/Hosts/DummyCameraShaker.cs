namespace Quillbrook.Board.Engine;

/// <summary>A shaker that keeps still.</summary>
public class DummyCameraShaker : CameraShakerBase
{
    public override void Animate(ShakeReason reason) { }

    public override void ResetShake() { }
}
