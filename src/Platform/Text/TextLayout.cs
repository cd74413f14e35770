namespace Quillbrook.Platform.Text;

/// <summary>
/// A text set in a rectangle, y up, in its owner's units. It is laid out again only when something changed, so setting
/// every property in every frame costs nothing. The tags are &lt;s&gt;, &lt;b&gt;, &lt;color=#RRGGBB&gt; and
/// &lt;sprite name=coin&gt; (with tint=1 the sprite takes the text's colour).
/// </summary>
public sealed partial class TextLayout
{
    private readonly List<Letter> letters = [];
    private bool needsReading = true;
    private bool needsFitting = true;

    public string Text { get; set => needsReading |= Change(ref field, value ?? ""); } = "";

    public Font Font { get; set => needsReading |= Change(ref field, value); } = Font.Regular;

    /// <summary>Off for typed text, whose angle brackets are not tags.</summary>
    public bool RichText { get; set => needsReading |= Change(ref field, value); } = true;

    /// <summary>The height of an em.</summary>
    public float Size { get; set => needsFitting |= Change(ref field, value); } = 36;

    /// <summary>Above 0, a text that does not fit <see cref="Bounds"/> shrinks, down to this size.</summary>
    public float MinSize { get; set => needsFitting |= Change(ref field, value); }

    public bool Wrap { get; set => needsFitting |= Change(ref field, value); } = true;

    /// <summary>From one baseline to the next, in ems.</summary>
    public float LineSpacing { get; set => needsFitting |= Change(ref field, value); } = 1.2f;

    /// <summary>With no width the text is aligned on that point, and neither wraps nor shrinks.</summary>
    public Rect Bounds
    {
        get;
        set
        {
            needsFitting |= field.Width != value.Width || field.Height != value.Height;
            field = value;
        }
    }

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>The number of characters without the tags; a sprite counts as one.</summary>
    public int CharacterCount
    {
        get
        {
            Read();
            return letters.Count;
        }
    }

    private static bool Change<T>(ref T stored, T value)
    {
        bool differs = !EqualityComparer<T>.Default.Equals(stored, value);
        stored = value;
        return differs;
    }

    private void Read()
    {
        if (needsReading)
        {
            letters.Clear();
            new Markup(Font, letters).Read(Text, RichText);
            needsReading = false;
            needsFitting = true;
        }
    }
}
