namespace Velmor.Meta.Views;

/// <summary>Strikes a label's text through from its start, over the share of its letters given by <see cref="Value"/>.</summary>
public sealed class StrikethroughAnimator : Component
{
    /// <summary>From 0, nothing struck, to 1, the whole text.</summary>
    public float Value;

    private Label? textLabel;
    private string textValue = "";
    private string? prevText;

    protected override void OnCreated() => textLabel = Node.Get<Label>();

    protected override void OnLateUpdate()
    {
        if (textLabel is null)
        {
            return;
        }

        // A text written from outside since the last frame is the new plain text.
        if (textLabel.Text != prevText)
        {
            prevText = textValue = textLabel.Text ?? "";
        }

        if (Value == 0)
        {
            return;
        }

        var struck = (int)MathF.Floor(Math.Clamp(Value, 0, 1) * textValue.Length);
        textLabel.Text = string.Concat("<s>", textValue.AsSpan(0, struck), "</s>", textValue.AsSpan(struck));
        prevText = textLabel.Text;
    }
}
