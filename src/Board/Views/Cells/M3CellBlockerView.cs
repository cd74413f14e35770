namespace Quillbrook.Board.Views.Cells;

/// <summary>Assembles a blocker's tile from four quarters, whose sprites are named after their surroundings.</summary>
public class M3CellBlockerView : M3BaseCellBlockerView
{
    /// <summary>Stands in for the quarters where none of them has an edge.</summary>
    public SpriteRenderer fullBody = null!;

    public SpriteRenderer topLeftBody = null!;
    public SpriteRenderer topRightBody = null!;
    public SpriteRenderer botLeftBody = null!;
    public SpriteRenderer botRightBody = null!;

    // The concave corners that an empty cell draws for the blockers around it.
    public SpriteRenderer topLeftInner = null!;
    public SpriteRenderer topRightInner = null!;
    public SpriteRenderer botLeftInner = null!;
    public SpriteRenderer botRightInner = null!;

    protected virtual int MaxLife => 1;

    protected virtual string BaseName => "unnamed";

    public override void UpdateVisualMain(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        ReadOnlySpan<Quarter> quarters =
        [
            new(topLeftBody, topLeftInner, "_left-top", left, top, topLeft),
            new(topRightBody, topRightInner, "_right-top", right, top, topRight),
            new(botLeftBody, botLeftInner, "_left-bot", left, bot, botLeft),
            new(botRightBody, botRightInner, "_right-bot", right, bot, botRight),
        ];
        var isPlain = true;
        foreach (var quarter in quarters)
        {
            isPlain &= EdgeOf(quarter, lives).Length == 0;
        }

        var prefix = PrefixForLife(1);
        fullBody.Node.Active = lives > 0 && isPlain;
        foreach (var quarter in quarters)
        {
            var isConcave = lives <= 0 && quarter.Beside && quarter.Vertical;
            ShowTile(quarter.Body, lives > 0 && !isPlain ? prefix + EdgeOf(quarter, lives) + quarter.Suffix : null);
            ShowTile(quarter.Inner, isConcave ? $"{prefix}_inner{quarter.Suffix}" : null);
        }
    }

    /// <summary>Null hides the tile.</summary>
    protected static void ShowTile(SpriteRenderer tile, string? spriteName)
    {
        tile.Node.Active = spriteName is not null;
        if (spriteName is not null)
        {
            tile.SetSprite(spriteName);
        }
    }

    protected string PrefixForLife(int life) => MaxLife < 2 ? $"tile_{BaseName}" : $"tile_{BaseName}-0{life}";

    /// <summary>Ends the name of a straight edge, for blockers whose edges show their lives.</summary>
    protected virtual string VariantBorderForLives(int lives) => "";

    private string EdgeOf(Quarter quarter, int lives) => (quarter.Diagonal, quarter.Vertical, quarter.Beside) switch
    {
        (false, true, false) => "_ver-border" + VariantBorderForLives(lives),
        (false, false, true) => "_hor-border" + VariantBorderForLives(lives),
        (false, false, false) => "_corner",
        _ => "",
    };

    private readonly record struct Quarter(
        SpriteRenderer Body, SpriteRenderer Inner, string Suffix, bool Beside, bool Vertical, bool Diagonal);
}
