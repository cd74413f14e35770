namespace JornBoard;

/// <summary>The badge on a marble that shows which bonus its group would leave.</summary>
public sealed class BonusIconController : Component, IPoolable
{
    private const float FadeDuration = 0.1f;

    public SpriteRenderer BonusBack = null!;
    public SpriteRenderer BonusIcon = null!;

    /// <summary>Shows the previous icon while it fades out.</summary>
    public SpriteRenderer BonusIcon2 = null!;

    public Sprite? KiteSprite;
    public Sprite? LineSprite;
    public Sprite? LineVerticalSprite;
    public Sprite? BombSprite;
    public Sprite? LightningSprite;

    private Sequence? showBonusSequence;
    private M3ElementKind currentBonus;
    private bool isHorizontal;
    private Color? originColor;

    /// <summary><c>None</c> hides the badge.</summary>
    public void ShowBonusIcon(M3ElementKind bonus, bool isHorizontal)
    {
        var isSameBonus = bonus == currentBonus;
        if (isSameBonus && isHorizontal == this.isHorizontal)
        {
            return;
        }

        (currentBonus, this.isHorizontal) = (bonus, isHorizontal);
        if (bonus == M3ElementKind.None)
        {
            HideIcon();
        }
        else
        {
            ShowIcon(IconOf(bonus), needCrossfade: isSameBonus && bonus == M3ElementKind.Spring);
        }
    }

    public void ShowIcon(Sprite? sprite, bool needCrossfade)
    {
        BonusBack.Node.Active = BonusIcon.Node.Active = true;
        var show = Fade(to: 1, Ease.OutBack).OnKill(() => BonusIcon2.Node.Active = false);
        if (needCrossfade)
        {
            BonusIcon2.Node.Active = true;
            BonusIcon2.Node.LocalScale = BonusIcon.Node.LocalScale;
            (BonusIcon2.Color, BonusIcon2.Sprite) = (BonusIcon.Color, BonusIcon.Sprite);
            show.Insert(0, BonusIcon2.TweenAlpha(0, FadeDuration)).Insert(0, BonusIcon2.Node.TweenScale(0, FadeDuration));
        }

        BonusIcon.Alpha = 0;
        BonusIcon.Sprite = sprite;
    }

    public void HideIcon()
    {
        // A badge that is already out of sight would fade to where it stands; every marble of a refill comes here.
        if (IsOutOfSight)
        {
            return;
        }

        Fade(to: 0, Ease.OutQuad).OnComplete(() =>
        {
            BonusIcon.Node.LocalRotation = 0;
            BonusBack.Node.Active = BonusIcon.Node.Active = false;
        });
    }

    /// <summary>Darkens or lights the badge with its marble; the background keeps its hue.</summary>
    public void BlendToColor(Color color, float duration)
    {
        if (currentBonus != M3ElementKind.None)
        {
            var brightness = (color.R + color.G + color.B) / 3;
            BonusBack.TweenColorBlended((OriginColor * brightness).WithAlpha(BonusBack.Alpha), duration);
            BonusIcon.TweenColorBlended(color.WithAlpha(BonusIcon.Alpha), duration);
            BonusIcon2.TweenColorBlended(color.WithAlpha(BonusIcon2.Alpha), duration);
        }
    }

    public void SetSortOrder(int order)
    {
        BonusBack.SortingOrder = order + 1;
        BonusIcon.SortingOrder = BonusIcon2.SortingOrder = order + 2;
    }

    public void ResetShowBonus()
    {
        showBonusSequence?.Kill();
        showBonusSequence = null;
    }

    public void OnSpawned()
    {
        currentBonus = M3ElementKind.None;
        Conceal(BonusBack, OriginColor);
        Conceal(BonusIcon, Color.White);
        Conceal(BonusIcon2, Color.White);
        BonusIcon.Node.LocalScale = BonusIcon2.Node.LocalScale = Vector2.Zero;
    }

    public void OnDespawned() => ResetShowBonus();

    protected override void OnCreated() => _ = OriginColor;

    // A fresh copy from the pool may be spawned before it is first created in the scene.
    private Color OriginColor => originColor ??= BonusBack.Color;

    private static void Conceal(SpriteRenderer part, Color color)
    {
        part.KillTweens();
        part.Color = color.WithAlpha(0);
        part.Node.Active = false;
    }

    private Sprite? IconOf(M3ElementKind bonus) => bonus switch
    {
        M3ElementKind.EvoBomb3 => BombSprite,
        M3ElementKind.Spring => isHorizontal ? LineSprite : LineVerticalSprite,
        M3ElementKind.Kite => KiteSprite,
        M3ElementKind.Lightning => LightningSprite,
        _ => throw new NotImplementedException($"No icon for bonus {bonus}"),
    };

    /// <summary>Hidden, with no fade running, and left as the end of a fade out would leave it.</summary>
    private bool IsOutOfSight =>
        showBonusSequence is not { IsActive: true }
        && !BonusBack.Node.Active && !BonusIcon.Node.Active
        && BonusBack.Alpha == 0 && BonusIcon.Alpha == 0
        && BonusIcon.Node.LocalScale == Vector2.Zero && BonusIcon.Node.LocalRotation == 0;

    private Sequence Fade(float to, Ease scaleEase)
    {
        ResetShowBonus();
        return showBonusSequence = Tweens.Sequence()
            .Insert(0, BonusBack.TweenAlpha(to, FadeDuration))
            .Insert(0, BonusIcon.TweenAlpha(to, FadeDuration))
            .Insert(0, BonusIcon.Node.TweenScale(to, FadeDuration).SetEase(scaleEase));
    }
}
