namespace Quorvi.Shared.Audio;

/// <summary>Lets a button or a clip's event play a sound.</summary>
public sealed class AudioManagerEventHelper : Component
{
    public string ClipName = "";

    public void Play() => PlayCustom(ClipName);

    public void PlayCustom(string sound) => AudioManager.Instance.TryPlayEffect(sound);
}
