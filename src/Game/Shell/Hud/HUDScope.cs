namespace Brimo.UI.HUD;

/// <summary>A request to show some parts of the heads-up display and hide others, held until it is disposed.</summary>
public sealed class HUDScope : IDisposable
{
    private readonly bool immediately;
    private readonly HUDElementType show;
    private readonly HUDElementType hide;
    private HUDController? hudController;
    private int id = -1;

    /// <summary>Takes effect at once when a controller is loaded; otherwise <see cref="TryActivate"/> later.</summary>
    public HUDScope(HUDElementType show, HUDElementType hide, bool immediately)
    {
        (this.show, this.hide, this.immediately) = (show, hide, immediately);
        TryActivate();
    }

    public bool IsScopeActive => id != -1;

    public bool TryActivate()
    {
        if (IsScopeActive)
        {
            return true;
        }

        hudController ??= Stage.FindOfType<HUDController>();
        if (hudController is null)
        {
            return false;
        }

        id = hudController.ApplyState(show, hide, immediately);
        return IsScopeActive;
    }

    public void Dispose()
    {
        if (hudController is { IsDestroyed: false } controller && IsScopeActive)
        {
            controller.ResetState(id, immediately);
            id = -1;
        }
    }
}
