/*
 * Gives several break-ups one shared shape: the abstract class passes its single bodyAnim to
 * FrameDestroyView through Parts, and the sealed classes only give each break-up a type of its
 * own, with granite A adding a tint.
 */
namespace Quillbrook.Board.Views.Destroy;

/// <summary>A break-up that is one frame animation.</summary>
public abstract class SingleClipDestroyView : FrameDestroyView
{
    public FrameAnimator bodyAnim = null!;

    protected override FrameAnimator[] Parts => [bodyAnim];
}

public sealed class M3Snow1DestroyView : SingleClipDestroyView;

public sealed class M3FireworksDestroyView : SingleClipDestroyView;

public sealed class M3HoneyPotDestroyView : SingleClipDestroyView;

/// <summary>For ice cubes and jelly cubes.</summary>
public sealed class M3IceDestroyView : SingleClipDestroyView;

public sealed class M3GraniteADestroyView : SingleClipDestroyView
{
    /// <summary>
    /// Replaces the renderer's whole colour, alpha included.
    /// </summary>
    public void SetColor(Color col) => bodyAnim.Renderer.Color = col;
}

public sealed class M3GraniteBDestroyView : SingleClipDestroyView;
