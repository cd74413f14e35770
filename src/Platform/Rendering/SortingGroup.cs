namespace Quillbrook.Platform.Rendering;

/// <summary>Sorts the renderers on and below its node among themselves, and all of them as one among the rest.</summary>
public class SortingGroup : Sortable
{
    internal virtual SortingScope Scope => SortingScope.OuterGroup;
}
