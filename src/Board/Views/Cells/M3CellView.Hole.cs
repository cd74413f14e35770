/*
 * Draws the quarters of a hole and runs the two looping glows of a souvenir exit. UpdateVisual
 * calls DrawHole when the cell is not playable, and uses Quarters itself to hide them when it is.
 * The glow sequences repeat without end, so SetSouvenirExitActive kills the running pair before it
 * starts another, and OnDespawned stops them as well.
 */
namespace Quillbrook.Board.Views.Cells;

// A hole shows, in each of its quarters, the corner or side of the playable cells that touch it there.
public sealed partial class M3CellView
{
    public Node? souvenirExitHolder;
    public SpriteRenderer? fSouvenirExitMult, fSouvenirExitAdd, sSouvenirExitMult, sSouvenirExitAdd;

    private Sequence? firstSouvenirExitSeq, secondSouvenirExitSeq;

    /// <summary>
    /// DrawHole pairs these with its names by position, so the order must stay top left, top right,
    /// bottom left, bottom right.
    /// </summary>
    private SpriteRenderer[] Quarters => [cellTopLeft, cellTopRight, cellBotLeft, cellBotRight];

    /// <summary>Two glows that rise and fade in turn, a second apart.</summary>
    public override void SetSouvenirExitActive(bool active)
    {
        StopExitGlows();
        fSouvenirExitMult?.Node.Active = active;
        sSouvenirExitMult?.Node.Active = active;
        if (active)
        {
            firstSouvenirExitSeq = ExitGlow(fSouvenirExitMult, fSouvenirExitAdd);
            secondSouvenirExitSeq = ExitGlow(sSouvenirExitMult, sSouvenirExitAdd);
            // Half of the two-second loop, so the second glow is at full alpha while the first is
            // still at zero.
            secondSouvenirExitSeq?.Goto(1, andPlay: true);
        }
    }

    /// <summary>
    /// Gives null when either renderer is missing, and the callers then simply have no sequence to
    /// seek or kill.
    /// </summary>
    private static Sequence? ExitGlow(SpriteRenderer? mult, SpriteRenderer? add)
    {
        if (mult is null || add is null)
        {
            return null;
        }

        mult.Alpha = add.Alpha = 0;
        return Tweens.Sequence()
            .InsertCallback(0, () => (mult.Node.LocalScale, mult.Node.LocalPosition) = (Vector2.One, Vector2.Zero))
            .Insert(0, mult.TweenAlpha(1, 1))
            .Insert(0, add.TweenAlpha(1, 1))
            .Insert(0, mult.Node.TweenLocalMove(new Vector2(0, -0.7f), 2))
            .Insert(0, mult.Node.TweenScale(0.85f, 2))
            .Insert(1, mult.TweenAlpha(0, 1))
            .Insert(1, add.TweenAlpha(0, 1))
            .SetLoops(Tween.Endless, LoopType.Restart);
    }

    private void StopExitGlows()
    {
        firstSouvenirExitSeq?.Kill();
        secondSouvenirExitSeq?.Kill();
        firstSouvenirExitSeq = secondSouvenirExitSeq = null;
    }

    // Later rules overwrite earlier ones; where both sides of a corner are playable they agree.
    private void DrawHole(
        bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        // This name marks a quarter that no rule has claimed. A playable diagonal alone claims
        // nothing, so its quarter stays hidden.
        string tl = EmptySpriteName, tr = EmptySpriteName, bl = EmptySpriteName, br = EmptySpriteName;
        // With only the cell above and the one at top left playable, tl becomes
        // "cell_inner_straight_topside-left" and tr "cell_inner_rounded_topside-right".
        if (top && !botEdge)
        {
            tl = left ? "cell_inner_corner_top-left" : Side(topLeft, "topside-left");
            tr = right ? "cell_inner_corner_top-right" : Side(topRight, "topside-right");
        }

        if (bot && !topEdge)
        {
            bl = left ? "cell_inner_corner_bot-left" : Side(botLeft, "botside-left");
            br = right ? "cell_inner_corner_bot-right" : Side(botRight, "botside-right");
        }

        if (left && !rightEdge)
        {
            tl = top ? "cell_inner_corner_top-left" : Side(topLeft, "leftside-top");
            bl = bot ? "cell_inner_corner_bot-left" : Side(botLeft, "leftside-bot");
        }

        if (right && !leftEdge)
        {
            tr = top ? "cell_inner_corner_top-right" : Side(topRight, "rightside-top");
            br = bot ? "cell_inner_corner_bot-right" : Side(botRight, "rightside-bot");
        }

        foreach (var (quarter, name) in Quarters.Zip([tl, tr, bl, br]))
        {
            quarter.SetSprite(name);
            quarter.Node.Active = name != EmptySpriteName;
        }
    }

    private static string Side(bool diagonal, string where) =>
        $"cell_inner_{(diagonal ? "straight" : "rounded")}_{where}";

    private const string EmptySpriteName = M3BaseView.EmptySpriteName;
}
