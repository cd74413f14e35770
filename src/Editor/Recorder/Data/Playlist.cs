using System.Runtime.Serialization;

namespace Quillbrook.Editor.Recorder.Data;

/// <summary>Tests to replay in a row, by their store names.</summary>
public class Playlist
{
    public string? VisualName;
    public List<string> Tests = [];

    public Playlist Clone() => new() { VisualName = VisualName, Tests = [.. Tests] };

    // A null in the list names no test; every reader of the list looks its names up.
    [OnDeserialized]
    internal void DropNullNames(StreamingContext context) => Tests.RemoveAll(name => name == null);
}
