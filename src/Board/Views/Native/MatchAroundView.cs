namespace Quillbrook.Board.Views;

/// <summary>The pictures of the four quarters of a match-around obstacle, each indexed by lives.</summary>
public sealed class MatchAroundTemplate : IAsset
{
    public Sprite?[] TopLeft = [];
    public Sprite?[] TopRight = [];
    public Sprite?[] BottomLeft = [];
    public Sprite?[] BottomRight = [];
}

/// <summary>
/// One quarter of the two-by-two match-around obstacle. Its diagonal neighbour, the one other quarter that it touches
/// across a corner, tells which quarter it is.
/// </summary>
public sealed class MatchAroundView : M3TileableBaseView
{
    public SpriteRenderer Body = null!;
    public MatchAroundTemplate Template = new();

    private Sprite?[]? sprites;

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        var chosen = topLeft ? Template.TopLeft
            : topRight ? Template.TopRight
            : botLeft ? Template.BottomLeft
            : botRight ? Template.BottomRight
            : null;
        if (chosen is null)
        {
            Log.Warning("A match-around quarter has no diagonal neighbour; it keeps its picture.");
            return;
        }

        sprites = chosen;
        Show(lives);
    }

    public override void UpdateLives(int lives)
    {
        if (sprites is not null)
        {
            Show(lives);
        }
    }

    private void Show(int lives)
    {
        if (lives >= 0 && lives < sprites!.Length && sprites[lives] is { } sprite)
        {
            Body.Sprite = sprite;
        }
        else
        {
            Log.Warning($"A match-around quarter has no picture for {lives} lives; it keeps its picture.");
        }
    }
}
