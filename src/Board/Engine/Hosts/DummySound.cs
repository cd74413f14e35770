/*
 * Drops every request for sound or music at once, so the board can run without audio and callers
 * need no special case.
 */
namespace Quillbrook.Board.Engine;

/// <summary>A silent sound host.</summary>
public class DummySound : SoundManagerBase
{
    public override void PlaySound(string clip, bool randomPitch) { }

    public override void ReadMusicAhead(string clip) { }

    public override void PlayMusic(
        string clip, bool loop, float delayFadeOut, float delayFadeIn, float fadeOutDuration, float fadeInDuration)
    { }
}
