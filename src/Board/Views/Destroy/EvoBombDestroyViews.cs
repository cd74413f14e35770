namespace Quillbrook.Board.Views.Destroy;

/// <summary>An explosion on two blend layers.</summary>
public abstract class EvoBombDestroyView : FrameDestroyView
{
    public FrameAnimator blowMultAnim = null!;
    public FrameAnimator blowAddAnim = null!;

    protected override FrameAnimator[] Parts => [blowMultAnim, blowAddAnim];
}

public sealed class M3EvoBomb2DestroyView : EvoBombDestroyView;

public sealed class M3EvoBomb3DestroyView : EvoBombDestroyView;

public sealed class M3EvoBomb4DestroyView : EvoBombDestroyView;
