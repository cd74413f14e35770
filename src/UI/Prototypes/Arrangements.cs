namespace Quillbrook.UI.Prototypes;

public static partial class Kit
{
    /// <summary>Stacks what is put in <paramref name="parent"/> from the top, centred, and returns the parent.</summary>
    public static Node Column(Node parent, float spacing = 28, float top = 40)
    {
        parent.Add(new VerticalLayout { Spacing = spacing, Padding = new Edges(0, top, 0, 0), Alignment = Anchor.Top });
        return parent;
    }

    /// <summary>A centred row of buttons of one width, in the order given; the last is usually the one that goes on.</summary>
    public static List<Button> ButtonRow(Node parent, float buttonWidth, params (string TextKey, ButtonLook Look)[] buttons)
    {
        const float Spacing = 24;
        var row = parent.AddChild("Buttons").Sized((buttons.Length * (buttonWidth + Spacing)) - Spacing, Theme.ControlHeight);
        row.Add(new HorizontalLayout { Spacing = Spacing });
        return [.. buttons.Select(button => Button(row, button.TextKey, button.TextKey, button.Look, buttonWidth))];
    }
}
