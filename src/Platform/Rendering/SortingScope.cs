namespace Quillbrook.Platform.Rendering;

/// <summary>What a sorting group is sorted among.</summary>
internal enum SortingScope
{
    OuterGroup,
    World,
    Overlay,
}
