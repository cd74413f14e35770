namespace Quorvi.UI;

/// <summary>Keeps <see cref="Fill"/> as wide as a share of <see cref="FullRect"/>, and scaled to its height.</summary>
public class ProgressBar : Component
{
    public Box FullRect = null!;

    /// <summary>Must not stretch with its parent along x.</summary>
    public Box Fill = null!;

    /// <summary>From 0 to 1.</summary>
    public float Amount;

    private float currentAmount = -1;
    private float currentFullWidth = -1;
    private float currentFullHeight = -1;

    protected override void OnLateUpdate()
    {
        if (Amount != currentAmount || FullRect.Width != currentFullWidth)
        {
            (currentAmount, currentFullWidth) = (Amount, FullRect.Width);
            Fill.SizeDelta = Fill.SizeDelta with { X = currentFullWidth * Amount };
        }

        if (FullRect.Height != currentFullHeight && Fill.Height > 0)
        {
            currentFullHeight = FullRect.Height;
            Fill.Node.LocalScale = Fill.Node.LocalScale with { Y = currentFullHeight / Fill.Height };
        }
    }
}
