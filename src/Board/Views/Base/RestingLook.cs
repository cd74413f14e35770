namespace Quillbrook.Board.Views;

/// <summary>
/// The colours and pictures of a tree as it was made, to be put back before each use. Its parts are gathered when it is
/// made, and their look is read then and at each <see cref="Capture"/>.
/// </summary>
internal sealed class RestingLook
{
    // Arrays of just the right length, gathered through lists that are lent back: a final blow takes dozens of views
    // at once, which gather their parts when they are cloned ahead, or else in the frame that first takes them.
    private readonly (ITintable Part, Color Color)[] colors;
    private readonly (SpriteRenderer Part, Sprite? Sprite)[] sprites;

    public RestingLook(Node root)
    {
        using (var tinted = new ScratchList<ITintable>())
        {
            root.GetAllInChildren(tinted.Items, includeInactive: true);
            colors = new (ITintable, Color)[tinted.Items.Count];
            for (var i = 0; i < colors.Length; i++)
            {
                colors[i] = (tinted.Items[i], tinted.Items[i].Color);
            }
        }

        using var drawn = new ScratchList<SpriteRenderer>();
        root.GetAllInChildren(drawn.Items, includeInactive: true);
        sprites = new (SpriteRenderer, Sprite?)[drawn.Items.Count];
        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i] = (drawn.Items[i], drawn.Items[i].Sprite);
        }
    }

    /// <summary>Reads the look of the parts gathered, as it is now.</summary>
    public void Capture()
    {
        for (var i = 0; i < colors.Length; i++)
        {
            colors[i].Color = colors[i].Part.Color;
        }

        for (var i = 0; i < sprites.Length; i++)
        {
            sprites[i].Sprite = sprites[i].Part.Sprite;
        }
    }

    public void Restore()
    {
        foreach (var (part, color) in colors)
        {
            part.Color = color;
        }

        foreach (var (part, sprite) in sprites)
        {
            part.Sprite = sprite;
        }
    }
}
