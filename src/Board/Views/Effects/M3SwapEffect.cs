namespace Quillbrook.Board.Views.Effects;

/// <summary>The sparkle that follows a swap. The visualiser moves it and ends it.</summary>
public sealed class M3SwapEffect : M3Effect
{
    public ParticleEmitter? SwapParticles;

    public void SetMoveDirection(Vector2 moveDirection) => SwapParticles?.Drift = moveDirection;
}
