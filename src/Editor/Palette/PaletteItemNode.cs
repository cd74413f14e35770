namespace Quillbrook.Editor.Palette;

/// <summary>Builds the node of a palette item: a slot of sunken parchment, brass while selected, with its picture.</summary>
public static class PaletteItemNode
{
    /// <param name="size">Canvas units, square.</param>
    /// <param name="catchesPointer">False for the cursor, which must not stand between the pointer and the grid.</param>
    public static PaletteItem Create(Node parent, string name, float size, bool catchesPointer = true)
    {
        var node = parent.AddChild(name).Sized(size, size);
        node.Add(new Image { Sprite = Sprites.Get("ui_well"), CatchesPointer = catchesPointer, Alpha = catchesPointer ? 1 : 0 });
        var selection = node.AddChild("Selected", new Image { Sprite = Sprites.Get("ui_row_selected"), CatchesPointer = false }).Stretched().Node;
        selection.Active = false;
        var picture = node.AddChild("Picture", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(size * 0.1f, size * 0.1f));
        var held = node.AddChild("Held", new Image { Fit = ImageFit.Contain, CatchesPointer = false }).Stretched(new Edges(size * 0.25f, size * 0.25f));
        held.Node.Active = false;
        var timer = node.AddChild("Timer", new Label { Wrap = false, Align = TextAlign.Right, CatchesPointer = false })
            .Embossed(Theme.Ink, size * 0.38f).Docked(Anchor.Bottom, size * 0.45f, new Edges(0, 0, size * 0.06f, 0));
        timer.Node.Active = false;
        return node.Add(new PaletteItem
        {
            selectionBackground = selection,
            displayedImage = picture,
            icedElemImage = held,
            textLabel = timer,
        });
    }

    /// <summary>An item of the palette made from its entry.</summary>
    public static PaletteItem Create(Node parent, PaletteEntry entry, float size)
    {
        var item = Create(parent, entry.Name, size);
        entry.Setup(item);
        item.Node.Add(new PaletteHint { Text = entry.Name });
        return item;
    }
}
