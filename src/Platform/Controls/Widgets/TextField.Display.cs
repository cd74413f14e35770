/*
 * Shows the field's text, placeholder, caret and selection. OnCreated makes the marker a child of
 * the label, so it slides along with the text. OnLateUpdate reads the focus, anchor and Caret
 * afresh, so the editing methods need not touch the marker.
 */
namespace Quillbrook.Platform.Controls;

public partial class TextField
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.53f;

    private ColorFill? marker;
    private float caretMovedAt;

    public Color SelectionColor { get; set; } = new(0.2f, 0.6f, 0.8f, 0.35f);

    protected override void OnCreated()
    {
        Label.RichText = Label.Wrap = Label.AutoSize = false;
        Label.Text = text;
        marker ??= Label.Node.AddChild("Caret", new ColorFill { CatchesPointer = false, Enabled = false });
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (!IsUsable)
        {
            Blur();
        }

        Placeholder?.Active = text.Length == 0;
        // The caret shows for the first 0.53 seconds after a move, hides for the next 0.53, and so
        // on. Select restarts the count, and a selection does not blink.
        var isBlinkedOut = anchor == Caret && (int)((Clock.UnscaledTime - caretMovedAt) / BlinkSeconds) % 2 == 1;
        marker!.Enabled = IsFocused && !isBlinkedOut;
        if (IsFocused)
        {
            PlaceMarker(marker);
        }
        else
        {
            Label.Box.AnchoredPosition = Label.Box.AnchoredPosition with { X = 0 };
        }
    }

    /// <summary>One rectangle serves as both caret and selection.</summary>
    private void PlaceMarker(ColorFill shown)
    {
        var layout = Label.TextLayout;
        var (from, to) = (layout.CaretPosition(anchor), layout.CaretPosition(Caret));
        shown.Color = anchor == Caret ? Label.Color : SelectionColor;
        shown.Box.Size = new Vector2(MathF.Max(CaretWidth, MathF.Abs(to.X - from.X)), layout.LineHeight);
        shown.Node.LocalPosition = (from + to) / 2;

        // A text longer than the field slides, by no more than it takes to keep the caret in sight.
        var (view, shift) = (Label.Box.Rect, Label.Box.AnchoredPosition.X);
        // In a view from 0 to 200, a caret at 250 in a text 300 long needs a shift of -53. When it
        // goes back to 20 the shift becomes -20, which puts the caret at the left edge.
        shift = layout.Extent.X + CaretWidth <= view.Width
            ? 0
            : MathF.Min(MathF.Max(shift, view.X - to.X), view.XMax - CaretWidth - to.X);
        Label.Box.AnchoredPosition = Label.Box.AnchoredPosition with { X = shift };
    }
}
