namespace Quillbrook.Platform.Controls;

/// <summary>Brings layouts and self-sizing labels up to date. Canvases do so at the end of every frame.</summary>
public static class Layout
{
    /// <summary>Lays out the node and everything active below it now, taking back children that were moved.</summary>
    public static void Refresh(Node node) => Update(node, force: true);

    internal static void Update(Node node, bool force)
    {
        // Widths are handed down before heights come back up: a text's height depends on its width.
        var arranger = node.Arranger is { Enabled: true } found ? found : null;
        arranger?.Arrange(force);
        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i] is { Active: true } child)
            {
                Update(child, force);
            }
        }

        arranger?.Arrange(force);
    }
}
