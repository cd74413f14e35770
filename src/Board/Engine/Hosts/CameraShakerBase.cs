namespace Quillbrook.Board.Engine;

/// <summary>Shakes the picture when something heavy happens on the board.</summary>
public abstract class CameraShakerBase : Component
{
    public abstract void Animate(ShakeReason reason);

    public abstract void ResetShake();
}
