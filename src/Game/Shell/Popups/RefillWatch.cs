namespace Velmor;

/// <summary>
/// Closes the lives popup once a refill is no longer needed: a life came back, or the lives were bought. Opened while
/// lives are left, the popup stays until that changes.
/// </summary>
public sealed class RefillWatch : BindableObject
{
    public static readonly BindableProperty CanRefillProperty = BindableProperty.Create<RefillWatch, bool>(
        nameof(CanRefill), (watch, canRefill) => watch.OnCanRefillChanged(canRefill));

    public PopupController Popup = null!;

    public bool CanRefill
    {
        get => (bool)GetValue(CanRefillProperty)!;
        set => SetValue(CanRefillProperty, value);
    }

    private void OnCanRefillChanged(bool canRefill)
    {
        if (!canRefill && Popup.State is PopupState.Showing or PopupState.Shown)
        {
            Popup.Close();
        }
    }
}
