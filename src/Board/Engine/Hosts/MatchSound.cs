using System.Collections;

namespace Quillbrook.Board.Engine;

/// <summary>Plays the board's sounds through the <see cref="AudioManager"/>, on channels that it brings along.</summary>
public sealed class MatchSound : SoundManagerBase
{
    private const string VariedChannel = "match3_varied";

    /// <summary>How far a random pitch may lie from the clip's own, as a share of it.</summary>
    public float PitchSpread = 0.06f;

    private Voice variedVoice = null!;
    private Routine? musicChange;

    public override void PlaySound(string clip, bool randomPitch)
    {
        if (randomPitch)
        {
            variedVoice.Pitch = 1f + Rand.Range(-PitchSpread, PitchSpread);
        }

        AudioManager.Instance.TryPlayEffect(randomPitch ? VariedChannel : M3EngineLine.SoundChannel, clip);
    }

    public override void ReadMusicAhead(string clip) => AudioManager.ReadMusicAhead(clip);

    /// <summary>There is one music channel, so the fade-in always follows the fade-out.</summary>
    public override void PlayMusic(
        string clip, bool loop, float delayFadeOut, float delayFadeIn, float fadeOutDuration, float fadeInDuration)
    {
        StopRoutine(musicChange);
        musicChange = StartRoutine(ChangeMusic());

        IEnumerator ChangeMusic()
        {
            // The fade-in's delay runs during the fade-out.
            float wait = Math.Max(delayFadeOut, delayFadeIn - fadeOutDuration);
            if (wait > 0f)
            {
                yield return Wait.Seconds(wait);
            }

            AudioManager.Instance.TryPlayMusic(clip, fadeOutDuration, fadeInDuration, loop);
        }
    }

    /// <summary>The board is built under the loading veil; its effects are read meanwhile, away from the frames of play.</summary>
    protected override void OnCreated()
    {
        AudioManager.ReadEffectsAhead();
        AddChannel(M3EngineLine.SoundChannel);
        variedVoice = AddChannel(VariedChannel);
    }

    private Voice AddChannel(string name)
    {
        var node = new Node(name);
        var voice = node.Add<Voice>();
        node.Add(new AudioManagerSource { Name = name, Source = voice, RestrictClipsCount = true });
        Node.AddChild(node);
        return voice;
    }
}
