namespace Quillbrook.Board.Views;

/// <summary>One cell of a hedge: a body and the strips and corners that join it to the bushes below and beside it.</summary>
public sealed class M3NativeBushView : M3TileableBaseView
{
    public BushTemplate? Template;

    /// <summary>Optional: a body picture for each life, so that every hit shows.</summary>
    public ElementWithLivesTemplate? LivesTemplate;
    public SpriteRenderer Body = null!;
    public SpriteRenderer Bottom = null!;
    public SpriteRenderer Left = null!;
    public SpriteRenderer BottomLeft = null!;
    public SpriteRenderer BottomRight = null!;
    public SpriteRenderer BottomLeftDark = null!;

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        Body.SortingOrder = order;
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        Body.Node.Active = lives > 0;
        if (LivesTemplate?.Sprites.GetValueOrDefault(lives) is { } stage)
        {
            Body.Sprite = stage;
        }
    }

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        base.UpdateVisual(lives, left, right, top, bot, topLeft, topRight, botLeft, botRight);
        Bottom.Node.Active = bot;
        Left.Node.Active = left;
        BottomLeft.Node.Active = botLeft && (left || bot);
        BottomRight.Node.Active = botRight && (right || bot);
        BottomLeftDark.Node.Active = left && bot && !botLeft;
    }

    /// <summary>Each pooled bush keeps the variation that it was made with.</summary>
    protected override void AwakeOver()
    {
        base.AwakeOver();
        if (Template is null)
        {
            return;
        }

        Body.Sprite = Pick(Template.Base);
        Bottom.Sprite = Pick(Template.Horizontal);
        Left.Sprite = Pick(Template.Vertical);
        BottomLeft.Sprite = Pick(Template.Center);
        BottomRight.Sprite = Pick(Template.Center);
        BottomLeftDark.Sprite = Pick(Template.CenterDark);
    }

    private static Sprite? Pick(List<Sprite> sprites) => sprites.Count switch
    {
        0 => null,
        1 => sprites[0],
        _ => sprites[Rand.Range(0, sprites.Count)],
    };
}
