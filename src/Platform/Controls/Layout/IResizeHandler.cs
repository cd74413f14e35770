namespace Quillbrook.Platform.Controls;

/// <summary>A component that is told, while it is enabled, when the size of its node's box has changed.</summary>
public interface IResizeHandler
{
    void OnResized();
}
