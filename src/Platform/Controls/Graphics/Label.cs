using System.Diagnostics.CodeAnalysis;

namespace Quillbrook.Platform.Controls;

/// <summary>
/// Text in a box, with the tags of <see cref="Quillbrook.Platform.Text.TextLayout"/>. Unlike other graphics it lets
/// the pointer through unless told otherwise.
/// </summary>
public class Label : Graphic, IArranger
{
    private const float SmallestShare = 0.45f;

    private (string Text, float Size, Font Font, float Width) measuredFor;
    private Vector2 measured;

    public Label() => CatchesPointer = false;

    /// <summary>Outline, shadow and spacing are set here, and characters and caret positions are read here.</summary>
    public TextLayout TextLayout
    {
        get
        {
            field.Bounds = Node?.Box.Rect ?? default;
            field.MinSize = AutoSize ? field.Size * SmallestShare : 0;
            return field;
        }
    } = new();

    [AllowNull]
    public string Text
    {
        get => TextLayout.Text;
        set => TextLayout.Text = value ?? "";
    }

    public Font Font
    {
        get => TextLayout.Font;
        set => TextLayout.Font = value;
    }

    public float FontSize
    {
        get => TextLayout.Size;
        set => TextLayout.Size = value;
    }

    public TextAlign Align
    {
        get => TextLayout.Align;
        set => TextLayout.Align = value;
    }

    public bool Wrap
    {
        get => TextLayout.Wrap;
        set => TextLayout.Wrap = value;
    }

    public bool RichText
    {
        get => TextLayout.RichText;
        set => TextLayout.RichText = value;
    }

    /// <summary>Only this many characters show, each where it stands in the whole text.</summary>
    public int VisibleCharacters
    {
        get => TextLayout.VisibleCharacters;
        set => TextLayout.VisibleCharacters = value;
    }

    /// <summary>Whether a text that does not fit the box shrinks.</summary>
    public bool AutoSize { get; set; } = true;

    /// <summary>Whether the box takes the width of the text, unwrapped.</summary>
    public bool FitWidth { get; set; }

    /// <summary>Whether the box takes the height of the text.</summary>
    public bool FitHeight { get; set; }

    /// <summary>The room that the text needs at its full size.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var key = (Text, FontSize, Font, FitWidth || !Wrap ? float.PositiveInfinity : Box.Width);
            if (key != measuredFor)
            {
                (measuredFor, measured) = (key, TextLayout.Measure(key.Item4));
            }

            return measured;
        }
    }

    void IArranger.Arrange(bool force)
    {
        if (FitWidth || FitHeight)
        {
            Box.Size = new Vector2(FitWidth ? PreferredSize.X : Box.Width, FitHeight ? PreferredSize.Y : Box.Height);
        }
    }

    protected override void Paint(DrawList list, Color color)
    {
        var layout = TextLayout;
        layout.Color = color;
        layout.Draw(list);
    }
}
