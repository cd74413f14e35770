namespace Quorvi.Shared;

/// <summary>Reports each change in the size of its node's box.</summary>
public class RectTransformListener : Component, IResizeHandler
{
    public event Action? OnSizeChanged;

    public void OnResized() => OnSizeChanged?.Invoke();

    protected override void OnQuit() => OnSizeChanged = null;

    protected override void OnDestroyed() => OnSizeChanged = null;
}
