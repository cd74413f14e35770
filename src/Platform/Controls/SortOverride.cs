namespace Quillbrook.Platform.Controls;

/// <summary>
/// While enabled, lifts its node out of the canvas's tree order: the node is drawn, and catches the pointer, as a
/// canvas of this layer and order would.
/// </summary>
public sealed class SortOverride : SortingGroup
{
    internal override SortingScope Scope => Node.GetInParent<Canvas>()?.Scope ?? base.Scope;
}
