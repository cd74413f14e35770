namespace Quillbrook.Board.Views.Destroy;

/// <summary>An explosion on two blend layers.</summary>
public abstract class EvoBombDestroyView : FrameDestroyView
{
    public FrameAnimator blowMultAnim = null!;
    public FrameAnimator blowAddAnim = null!;

    /// <summary>Played as the bomb goes off: a destroy view of the set silences the board's own sound for it.</summary>
    public string? SoundName;

    protected override FrameAnimator[] Parts => [blowMultAnim, blowAddAnim];

    public override void Play()
    {
        base.Play();
        if (SoundName is not null)
        {
            AudioManager.Instance.TryPlayEffect(M3EngineLine.SoundChannel, SoundName);
        }
    }
}

public sealed class M3EvoBomb2DestroyView : EvoBombDestroyView;

public sealed class M3EvoBomb3DestroyView : EvoBombDestroyView;

public sealed class M3EvoBomb4DestroyView : EvoBombDestroyView;
