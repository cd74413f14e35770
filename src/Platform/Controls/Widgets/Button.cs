namespace Quillbrook.Platform.Controls;

public class Button : Pressable
{
    public event Action? Clicked;

    /// <summary>Raises <see cref="Clicked"/>, even when the button is inactive or not interactable.</summary>
    public void Click() => Clicked?.Invoke();

    protected override void OnUsed() => Click();
}
