namespace Quillbrook.Baker;

/// <summary>Where an element was written; carried as an annotation through every expansion.</summary>
internal sealed record Origin(string File, int Line)
{
    public static Origin? Of(XElement element) => element.Annotation<Origin>();

    public override string ToString() => $"{File}({Line})";
}
