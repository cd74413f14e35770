namespace Quillbrook.Platform.Animation;

/// <summary>
/// A track of a placement number. Tied to a plain node, it reads and writes the node directly, since the many
/// clips that breathe and wobble run every frame; where the node is anchored, it binds as a track of any property.
/// </summary>
internal sealed class PlacementTrack(Track<float> keys, string path, Placement placement) : ITrack
{
    public IBoundTrack? Bind(Node root, string clipName)
    {
        var node = path.Length == 0 ? root : root.Find(path);
        return node is not null && placement.IsOwnedBy(node) ? new Bound(keys, node, placement) : keys.Bind(root, clipName);
    }

    private sealed class Bound(Track<float> keys, Node node, Placement placement) : IBoundTrack
    {
        private float rest;

        public void Apply(float at, float weight)
        {
            var value = keys.ValueAt(at);
            var present = placement.Read(node);
            placement.Write(node, weight < 1 ? float.Lerp(present, value, weight) : value, present);
        }

        public void RememberRest() => rest = placement.Read(node);

        public void RestoreRest() => placement.Write(node, rest, placement.Read(node));
    }
}
