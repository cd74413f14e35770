namespace Quillbrook.Board.Views;

/// <summary>An effect that lasts as long as it is told to, whatever the length of its clip.</summary>
public class M3BaseLightningEffectView : M3EffectView
{
    public float duration;

    public override float Duration
    {
        get => duration;
        set => duration = value;
    }
}
