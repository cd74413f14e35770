/*
 * Shows the evolving bomb's sprite for its current level, and lets one static switch turn the
 * shine of all these bombs on or off.
 */
namespace Quillbrook.Board.Views;

/// <summary>The evolving bomb with one sprite for each level.</summary>
public sealed class M3NativeEvoBombView : BreathingBombView
{
    public SpriteRenderer Body = null!;
    public Sprite? SpriteLevel1;
    public Sprite? SpriteLevel2;
    public Sprite? SpriteLevel3;

    static M3NativeEvoBombView() => StaticState.OnReset(() => IsShineAvailable = true);

    public static bool IsShineAvailable { get; set; } = true;

    /// <summary>
    /// Level 3 gives SpriteLevel2 and level 4 gives SpriteLevel3; every other level gives
    /// SpriteLevel1.
    /// </summary>
    public Sprite? CurrentSprite => level switch
    {
        3 => SpriteLevel2,
        4 => SpriteLevel3,
        _ => SpriteLevel1,
    };

    protected override SpriteRenderer BodySprite => Body;

    protected override bool MayShine => IsShineAvailable;

    public override void SetLvl(int lvl)
    {
        base.SetLvl(lvl);
        Body.Sprite = CurrentSprite;
    }
}
