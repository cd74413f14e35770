namespace Quillbrook.Board.Views;

/// <summary>The colours and pictures of a tree as it was made, to be put back before each use.</summary>
internal sealed class RestingLook
{
    // Arrays of just the right length, gathered through lists that are lent back: a view is made in the frame that
    // first takes it from the pool, and a final blow takes dozens at once.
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
