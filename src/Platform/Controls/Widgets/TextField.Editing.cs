/*
 * Changes the text and the selection by typed characters, keys and the clipboard. The selection
 * lies between anchor and Caret, which are equal when nothing is selected, and Select keeps both
 * within the text. Typing, pasting, cutting and erasing end in ReplaceSelection, which reports a
 * changed text; Escape restores the old one through Text.
 */
namespace Quillbrook.Platform.Controls;

public partial class TextField
{
    // The end of the selection that stays put while the caret moves.
    private int anchor;

    /// <summary>The number of characters before the caret.</summary>
    public int Caret { get; private set; }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(anchor, Caret);

    private int SelectionEnd => Math.Max(anchor, Caret);

    public void Select(int from, int caret)
    {
        (anchor, Caret) = (Math.Clamp(from, 0, text.Length), Math.Clamp(caret, 0, text.Length));
        caretMovedAt = Clock.UnscaledTime;
    }

    internal void Type(string typed)
    {
        // Dropping control characters keeps the line breaks of a pasted text out of the field.
        var accepted = string.Concat(typed.Where(c => !char.IsControl(c) && Accepts?.Invoke(c) != false));
        // Selected characters make room, as they are about to go: with a limit of 10, a text of 9
        // and 3 selected, 4 may come in.
        var room = MaxLength > 0 ? MaxLength - text.Length + SelectedText.Length : accepted.Length;
        if (accepted.Length > 0 && room > 0)
        {
            ReplaceSelection(accepted[..Math.Min(room, accepted.Length)]);
        }
    }

    internal void Press(Key key)
    {
        // Without Shift, an arrow leaves a selection at its edge instead of stepping: from 2 to 6,
        // Left goes to 2 and Right to 6.
        var collapses = anchor != Caret && !Keyboard.Shift;
        switch (key)
        {
            case Key.Left:
                MoveCaret(collapses ? SelectionStart : Caret - 1, Keyboard.Shift);
                break;
            case Key.Right:
                MoveCaret(collapses ? SelectionEnd : Caret + 1, Keyboard.Shift);
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length, Keyboard.Shift);
                break;
            case Key.Backspace or Key.Delete:
                Erase(key == Key.Delete ? 1 : -1);
                break;
            case Key.Enter or Key.KeypadEnter:
                // Must come before Blur, so that Submitted is raised ahead of EditEnded.
                OnSubmitted();
                Blur();
                break;
            case Key.Tab:
                FocusNeighbour(backwards: Keyboard.Shift);
                break;
            case Key.Escape:
                Text = textBeforeEdit;
                Blur();
                break;

            // Some keyboards report their third-level shift as control and alt together.
            case var _ when Keyboard.Control && !Keyboard.Alt:
                RunShortcut(key);
                break;
        }
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                Select(0, text.Length);
                break;
            case Key.C when anchor != Caret:
                Clipboard.Text = SelectedText;
                break;
            case Key.X when anchor != Caret:
                Clipboard.Text = SelectedText;
                ReplaceSelection("");
                break;
            case Key.V:
                Type(Clipboard.Text);
                break;
        }
    }

    private void MoveCaret(int index, bool extend) => Select(extend ? anchor : index, index);

    private void Erase(int direction)
    {
        // With nothing selected, this selects the one character to erase. At an end of the text
        // the clamp in Select leaves nothing to erase, and no change is reported.
        Select(anchor, anchor == Caret ? Caret + direction : Caret);
        ReplaceSelection("");
    }

    private void ReplaceSelection(string replacement)
    {
        // The caret is worked out first because SetWithoutNotify clamps anchor and Caret to the
        // new text. Replacing 1 to 3 of "abcd" by "X" gives "aXd" with the caret at 2.
        var (before, caret) = (text, SelectionStart + replacement.Length);
        SetWithoutNotify(text[..SelectionStart] + replacement + text[SelectionEnd..]);
        Select(caret, caret);
        if (text != before)
        {
            ValueChanged?.Invoke(text);
        }
    }
}
