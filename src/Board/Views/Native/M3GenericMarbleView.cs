namespace Quillbrook.Board.Views;

/// <summary>A marble that can show which bonus its group would leave.</summary>
public class M3GenericMarbleView : M3NativeMarbleView
{
    public BonusIconController? BonusIcon;

    public override void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal) =>
        BonusIcon?.ShowBonusIcon(bonus, isHorizontal);

    public override void AnimateDarklight(Color color, float duration)
    {
        BonusIcon?.BlendToColor(color, duration);
        base.AnimateDarklight(color, duration);
    }
}
