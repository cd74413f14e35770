namespace Velmor.Meta.Dialogue;

/// <summary>Asks for one line of text, and hands it to the argument "entered_callback" when it is confirmed.</summary>
public sealed class EnterStringPopup : PopupController
{
    /// <summary>Characters.</summary>
    public const int MaxLength = 24;

    public TextField Field = null!;

    public Button Confirm = null!;

    private Action<string>? entered;

    public override void Init(PopupArgs? args)
    {
        entered = args?.Get<Action<string>>(Operations.HandleInputOperation.EnteredCallback);
        Field.MaxLength = MaxLength;
        Field.ValueChanged += _ => Refresh();
        Field.Submitted += _ => Submit();
        Confirm.Clicked += Submit;
        Refresh();
    }

    /// <summary>Takes the text as it stands, without the spaces around it. A blank text is not taken.</summary>
    public void Submit()
    {
        var text = Field.Text.Trim();
        if (text.Length == 0 || State >= PopupState.Closing)
        {
            return;
        }

        entered?.Invoke(text);
        entered = null;
        Close();
    }

    protected override void OnShown()
    {
        base.OnShown();
        Field.Focus();
    }

    private void Refresh() => Confirm.Interactable = Field.Text.Trim().Length > 0;
}
