namespace Quillbrook.Baker.Art;

/// <param name="Zoom">Pixels for each design pixel; null lets the sheet choose.</param>
internal sealed record PreviewOptions(string Content = "content", bool Grey = false, bool Light = false, float? Zoom = null)
{
    /// <summary>Null if the arguments are not understood.</summary>
    public static PreviewOptions? Parse(string[] arguments) => arguments switch
    {
        [] => new PreviewOptions(),
        ["--grey", .. var rest] when Parse(rest) is { } options => options with { Grey = true },
        ["--light", .. var rest] when Parse(rest) is { } options => options with { Light = true },
        ["--content", var folder, .. var rest] when Parse(rest) is { } options => options with { Content = folder },
        ["--zoom", var text, .. var rest] when float.TryParse(text, out float zoom) && zoom > 0
            && Parse(rest) is { } options => options with { Zoom = zoom },
        _ => null,
    };
}
