namespace Quillbrook.Board.Engine;

/// <summary>Plays the board's effects and music by clip name.</summary>
public abstract class SoundManagerBase : Component
{
    public abstract void PlaySound(string clip, bool randomPitch);

    /// <summary>Reads a piece of music on a background thread, so that the frame that starts it reads no file.</summary>
    public abstract void ReadMusicAhead(string clip);

    /// <summary>Fades the current music out and the clip in; all times are seconds.</summary>
    public abstract void PlayMusic(
        string clip, bool loop, float delayFadeOut, float delayFadeIn, float fadeOutDuration, float fadeInDuration);
}
