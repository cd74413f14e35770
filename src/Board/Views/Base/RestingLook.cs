namespace Quillbrook.Board.Views;

/// <summary>The colours and pictures of a tree as it was made, to be put back before each use.</summary>
internal sealed class RestingLook(Node root)
{
    private readonly List<(ITintable Part, Color Color)> colors =
        root.GetAllInChildren<ITintable>(includeInactive: true).ConvertAll(part => (part, part.Color));

    private readonly List<(SpriteRenderer Part, Sprite? Sprite)> sprites =
        root.GetAllInChildren<SpriteRenderer>(includeInactive: true).ConvertAll(part => (part, part.Sprite));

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
