/*
 * Samples time-ordered keys and writes the result to one property of a node. Bind looks up the
 * node and its channel once, and the Bound it returns reads the shared keys through ValueAt at
 * each Apply. RememberRest has to run before RestoreRest, which otherwise writes the default of T.
 */
namespace Quillbrook.Platform.Animation;

/// <summary>The keys of one property of the node at <paramref name="path"/>, in time order.</summary>
internal sealed class Track<T>(
    string path, (float At, T Value, Ease Ease)[] keys, Func<Node, Channel<T>?> findChannel, Func<T, T, float, T> mix)
    : ITrack, IAsset
{
    public IBoundTrack? Bind(Node root, string clipName)
    {
        var node = path.Length == 0 ? root : root.Find(path);
        if (node is not null && findChannel(node) is { } channel)
        {
            return new Bound(this, channel);
        }

        Log.MissingAsset($"target of the clip \"{clipName}\"", $"{root.Name}/{path}");
        return null;
    }

    internal T ValueAt(float at)
    {
        int next = 0;
        // Passes keys that share a time together, so the last of them wins and the division below
        // has no zero span.
        while (next < keys.Length && keys[next].At <= at)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return Mix(from.Value, to.Value, to.Ease.Evaluate((at - from.At) / (to.At - from.At)));
    }

    private T Mix(T from, T to, float t) => mix(from, to, t);

    private sealed class Bound(Track<T> track, Channel<T> channel) : IBoundTrack
    {
        private T rest = default!;

        public void Apply(float at, float weight)
        {
            var value = track.ValueAt(at);
            // Below full weight this blends from the channel's present value, so earlier writes
            // count; a channel without Get takes the value whole.
            channel.Set(weight < 1 && channel.Get is { } get ? track.Mix(get(), value, weight) : value);
        }

        public void RememberRest() => rest = channel.Get is { } get ? get() : rest;

        public void RestoreRest()
        {
            if (channel.Get is not null)
            {
                channel.Set(rest);
            }
        }
    }
}
