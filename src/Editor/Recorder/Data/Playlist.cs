namespace Quillbrook.Editor.Recorder.Data;

/// <summary>Tests to replay in a row, by their store names.</summary>
public class Playlist
{
    public string? VisualName;
    public List<string> Tests = [];

    public Playlist Clone() => new() { VisualName = VisualName, Tests = [.. Tests] };
}
