namespace Quillbrook.Platform.Animation;

/// <summary>A clip tied to one tree. It remembers what it overwrote, so that it can be taken off again.</summary>
internal sealed class BoundClip(PropertyClip clip, Node root)
{
    private readonly IBoundTrack[] tracks =
        [.. clip.Tracks.Select(track => track.Bind(root, clip.Name)).OfType<IBoundTrack>()];

    private bool isPosing;

    public void Apply(float at, float weight = 1)
    {
        if (!isPosing)
        {
            isPosing = true;
            foreach (var track in tracks)
            {
                track.RememberRest();
            }
        }

        foreach (var track in tracks)
        {
            track.Apply(at, weight);
        }
    }

    public void TakeOff()
    {
        if (isPosing)
        {
            isPosing = false;
            foreach (var track in tracks)
            {
                track.RestoreRest();
            }
        }
    }
}
