namespace Quorvi.UI.Dialogs;

public class ActorNamePlate : Component
{
    public Label Text = null!;

    /// <summary>Has the clips "show" and "hide". Without it the label is simply switched.</summary>
    public ClipPlayer? Animator;

    private bool isActive = true;

    public void SetActive(bool value, bool immediately = false)
    {
        if (Animator is null)
        {
            Text.Enabled = value;
        }
        else
        {
            Animator.SwitchTo(value ? "show" : "hide", immediately, isChange: value != isActive);
        }

        isActive = value;
    }

    public void SetText(string? text) => Text.Text = text;
}
