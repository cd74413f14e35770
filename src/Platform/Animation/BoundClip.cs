namespace Quillbrook.Platform.Animation;

/// <summary>A clip tied to one tree. It remembers what it overwrote, so that it can be taken off again.</summary>
internal sealed class BoundClip(PropertyClip clip, Node root)
{
    private readonly IBoundTrack[] tracks = Bind(clip, root);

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

    // Without a query: new views bind their clips in the frame that refills the board.
    private static IBoundTrack[] Bind(PropertyClip clip, Node root)
    {
        var (bound, count) = (new IBoundTrack[clip.Tracks.Count], 0);
        foreach (var track in clip.Tracks)
        {
            if (track.Bind(root, clip.Name) is { } tied)
            {
                bound[count++] = tied;
            }
        }

        // A track whose target is missing has been named in the log and is left out.
        Array.Resize(ref bound, count);
        return bound;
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
