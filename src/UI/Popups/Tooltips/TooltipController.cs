using System.Collections;

namespace Quorvi.UI;

public class TooltipController : ShadedOverlay
{
    /// <summary>Whether a click on the shade also reaches what lies behind it.</summary>
    public bool BgPassThrough;

    public Label Text = null!;

    private Routine? textRefreshRoutine;

    /// <summary>Raised once, when closing begins.</summary>
    public event Action? Closing;

    /// <summary>Supplies the text now and in every frame until the tooltip starts closing.</summary>
    public Func<string>? TextGetter
    {
        get;
        set
        {
            StopRoutine(textRefreshRoutine);
            field = value;
            textRefreshRoutine = value is null ? null : StartRoutine(RefreshTextRoutine(value));
        }
    }

    protected override bool PassesClicksThrough => BgPassThrough;

    public virtual void Init(PopupArgs? args)
    {
    }

    protected override void OnClosing() => OneShot.Raise(ref Closing);

    private IEnumerator RefreshTextRoutine(Func<string> getText)
    {
        while (!IsClosed)
        {
            Text.Text = getText();
            yield return null;
        }
    }
}
