namespace Quillbrook.Board.Views;

/// <summary>Soil with gold in it; the gold layer plays a clip for each number of lives.</summary>
public sealed class M3GoldGroundView : M3GroundView
{
    public const string GoldClipName = "gold_ground_";

    public SpriteRenderer body = null!;
    public SpriteRenderer? gold;
    public FrameAnimator? goldAnim;

    protected override SpriteRenderer Surface => body;

    public override void UpdateLives(int lives)
    {
        body.Node.Active = lives > 0;
        if (lives > 0)
        {
            goldAnim?.Play(GoldClipName + lives);
        }
        else
        {
            goldAnim?.Stop();
        }
    }
}
