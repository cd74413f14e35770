namespace Quillbrook.Board.Views;

/// <summary>A honey pot drawn in several layers that keep their order relative to each other.</summary>
public sealed class M3NativeHoneyPot : HoppingView
{
    public SpriteRenderer[] RenderersToOrder = [];

    /// <summary>Optional: the picture of the first renderer for each life, so that every hit shows.</summary>
    public ElementWithLivesTemplate? Template;

    /// <summary>Collects every active renderer below the view, highest authored order first.</summary>
    public bool AutoOrder;

    public override void SetSortOrder(int order)
    {
        for (var i = 0; i < RenderersToOrder.Length; i++)
        {
            RenderersToOrder[i].SortingOrder = order + i;
        }
    }

    public override void UpdateLives(int lives)
    {
        base.UpdateLives(lives);
        foreach (var renderer in RenderersToOrder)
        {
            renderer.Node.Active = lives > 0;
        }

        if (RenderersToOrder.Length > 0 && Template?.Sprites.GetValueOrDefault(lives) is { } stage)
        {
            RenderersToOrder[0].Sprite = stage;
        }
    }

    public override void AnimateDamageTo(int lives)
    {
        base.AnimateDamageTo(lives);
        Hops.Jolt(scaleContainer);
    }

    protected override void AwakeOver()
    {
        if (AutoOrder)
        {
            RenderersToOrder = [.. Node.GetAllInChildren<SpriteRenderer>().OrderByDescending(r => r.SortingOrder)];
        }
    }
}
