/*
 * Turns the eight neighbour flags into positions, visibility and sprites for the pieces of a
 * textured cell. UpdateVisual first works out how the raised outline affects the left and right
 * sides, then moves the pieces from the rest positions saved in OnCreated. The outer corners come
 * next, because their flags are passed to UpdateSide, which picks one of three pieces for each
 * side. The body fills follow, and innerActive is left for UpdateCellBody to act on.
 */
namespace Quillbrook.Board.Views.Cells;

// Which piece each part of the cell shows, from the cell's eight neighbours.
public sealed partial class M3NativeCellViewTextured
{
    public override void UpdateVisual(
        bool self, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight,
        bool leftEdge, bool rightEdge, bool topEdge, bool botEdge)
    {
        var (s, l, r, t, b, tl, tr, bl, br) = (self, left, right, top, bot, topLeft, topRight, botLeft, botRight);
        // False for a hole or a flat board, which also turns off the raise and narrow flags below.
        var up = TopExtend > 0 && s;
        // With only the cell below playable, both sides are raised and, as neither lower diagonal
        // is playable, both are extended too.
        var raiseLeft = up && ((!l && !t && !tl && b) || (bl && !l));
        var raiseRight = up && !r && ((!t && !tr) || (br && !tr));
        var narrowLeft = up && (t || tl) && bl && !l;
        var narrowRight = up && (t || tr) && br && !r;
        var extendLeft = (raiseLeft && !bl) || (s && !l && !b && !bl && !tl);
        var extendRight = raiseRight && !br;

        // Added to the saved positions, never to the current ones, so repeated updates do not push
        // the pieces higher and higher. The lower inner corners rise too, as they meet the raised
        // top outline of the cell below.
        var rise = new Vector2(0, TopExtend);
        LTCorner.Node.LocalPosition = ltCornerPos + rise;
        RTCorner.Node.LocalPosition = rtCornerPos + rise;
        Side_Top.LocalPosition = sideTopPos + rise;
        RBCorner_Inner.Node.LocalPosition = rbCornerInnerPos + rise;
        LBCorner_Inner.Node.LocalPosition = lbCornerInnerPos + rise;
        Side_Left.LocalPosition = sideLeftPos + (raiseLeft || narrowLeft ? rise : Vector2.Zero);
        Side_Right.LocalPosition = sideRightPos + (raiseRight ? rise : Vector2.Zero);

        // Inner corners belong to holes, and need a playable cell on both sides of the corner; the
        // diagonal does not matter.
        LTCorner_Inner.Node.Active = !s && t && l;
        RTCorner_Inner.Node.Active = !s && t && r;
        RBCorner_Inner.Node.Active = !s && b && r;
        LBCorner_Inner.Node.Active = !s && b && l;

        // An outer corner needs all three neighbours around it to be missing. A playable diagonal
        // removes it, and the sides then end against that diagonal instead.
        var (ltc, rtc, rbc, lbc) = (s && !l && !t && !tl, s && !r && !t && !tr, s && !r && !b && !br, s && !l && !b && !bl);
        (LTCorner.Node.Active, RTCorner.Node.Active, RBCorner.Node.Active, LBCorner.Node.Active) = (ltc, rtc, rbc, lbc);

        // The arguments are turned for each side, as seen facing outward from the cell. For the
        // left side, "right" is therefore the cell above and "topLeft" the one at bottom left.
        UpdateSide(new(Side_Top_L, Side_Top_R, Side_Top_Fill), s && !t, rtc, ltc, r, l, tl, tr, false, false, true, false);
        UpdateSide(new(Side_Left_L, Side_Left_R, Side_Left_Fill), s && !l, ltc, lbc, t, b, bl, tl, extendLeft, narrowLeft, false, false);
        UpdateSide(new(Side_Bot_L, Side_Bot_R, Side_Bot_Fill), s && !b, lbc, rbc, l, r, br, bl, false, false, false, true);
        UpdateSide(new(Side_Right_L, Side_Right_R, Side_Right_Fill), s && !r, rbc, rtc, b, t, tr, br, extendRight, narrowRight, false, false);

        LT_Fill.Sprite = s && !l && !t && !tl ? Fill_Round_WithTopExt
            : !t ? (tl ? Fill_Square_WithTopExt_Squashed : Fill_Square_WithTopExt)
            : tl && l ? Fill_Square : Fill_Square_Extended_H;
        // Covers the case where the cell touches another only diagonally, which is also where the
        // squashed fill is used.
        LT_Fill_Gap.Node.Active = !t && tl && !l;
        RT_Fill.Sprite = s && !r && !t && !tr ? Fill_Round_WithTopExt
            : !t ? (tr ? Fill_Square_WithTopExt_Squashed : Fill_Square_WithTopExt_Extended_H)
            : tr && r ? Fill_Square : Fill_Square_Extended_H;
        RT_Fill_Gap.Node.Active = !t && tr && !r;
        RB_Fill.Sprite = LowerFill(s, r, b, br);
        LB_Fill.Sprite = LowerFill(s, l, b, bl);
        innerActive = s;
    }

    /// <summary>
    /// With side and diagonal playable but nothing below, the result is the piece with a corner
    /// hole. With side and bottom both playable, the diagonal makes no difference.
    /// </summary>
    private Sprite? LowerFill(bool self, bool side, bool bot, bool diagonal) =>
        self && !side && !bot && !diagonal ? Fill_Round
        : side ? (bot ? Fill_Square : diagonal ? Fill_Square_Extended_V_CornerHole : Fill_Square_Extended_V)
        : bot ? Fill_Square_Extended_H : Fill_Square_Extended;

    private void UpdateSide(
        Side side, bool self, bool rCorner, bool lCorner, bool right, bool left, bool topLeft, bool topRight,
        bool extended, bool narrow, bool isTop, bool isBottom)
    {
        var fromLeft = lCorner || topLeft;
        var fromRight = rCorner || topRight;
        // At most one of the three pieces shows: the fill when neither end has a corner or
        // diagonal, else LtoR, which wins when both ends have one.
        side.Fill.Node.Active = self && !rCorner && !lCorner && !topLeft && !topRight;
        side.LtoR.Node.Active = self && fromLeft;
        side.RtoL.Node.Active = self && !fromLeft && fromRight;
        if (!self)
        {
            return;
        }

        var shortPiece = narrow ? TopShortNarrow : isTop ? SideShortTop : isBottom ? SideShortBot : TopShort;
        var longPiece = isTop ? SideLongTop : isBottom ? SideLongBot : TopLong;
        if (fromLeft)
        {
            // The long piece needs a neighbour that carries the side on and no diagonal at that
            // end. A cell whose only neighbour is on the right gets SideLongTop on top; one with
            // no neighbours gets SideShortTop.
            side.LtoR.Sprite = right && !topRight
                ? extended ? TopLongExtended : narrow ? TopShortExtended : longPiece
                : extended ? TopShortExtended : shortPiece;
        }
        else if (fromRight)
        {
            // No test of topLeft is needed, since this branch is reached only when it is false.
            side.RtoL.Sprite = left
                ? extended ? TopLongExtended : narrow ? TopShortExtended : longPiece
                : extended ? TopShortExtended : shortPiece;
        }
    }

    private readonly record struct Side(SpriteRenderer LtoR, SpriteRenderer RtoL, SpriteRenderer Fill);
}
