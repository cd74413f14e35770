/*
 * Opens dialogs by cloning the prototype of a style under the dialog container, and lists each one
 * shown until its Closed event.
 */
namespace Quorvi.UI;

public partial class UIController
{
    public DialogCollection DialogStyles = new();

    public Node? DialogContainer;

    /// <summary>A dialog is listed until it has closed.</summary>
    public List<DialogController> ActiveDialogs { get; } = [];

    public DialogController ShowDialog(string text, string style, PopupArgs? args = null) =>
        ShowDialog([new DialogPage(text)], style, args);

    /// <summary>Adds the pages to <paramref name="args"/>, which must not hold any yet.</summary>
    public DialogController ShowDialog(DialogPage[] pages, string style, PopupArgs? args = null)
    {
        args = (args ?? new PopupArgs()).Add(DialogArgs.Pages, pages);
        var dialog = CreateDialog(style);
        // Init hands over the pages before Show starts the dialog.
        dialog.Init(args);
        dialog.Show();
        ActiveDialogs.Add(dialog);
        dialog.Closed += () => ActiveDialogs.Remove(dialog);
        return dialog;
    }

    /// <summary>
    /// An unknown style throws before anything is cloned. The clone is neither initialised, shown
    /// nor listed; ShowDialog does all three.
    /// </summary>
    public DialogController CreateDialog(string style) =>
        (DialogStyles.Find(style) ?? throw new ArgumentException($"Unknown dialog style \"{style}\".", nameof(style)))
        .CloneNode(DialogContainer);
}
