/*
 * Holds the text of one dialog page, empty unless given.
 */
namespace Quorvi.UI.Dialogs;

public class DialogPage(string text = "")
{
    public string Text = text;
}
