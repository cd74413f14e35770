/*
 * Draws one cell of a mold with the sprites of its kind's theme. SetTarget stores the kind and
 * fills the counter but draws no body; UpdateVisual later reads the kind through Theme, takes the
 * body picture and its turn from TileShape.Of, and sets the sprites. A change of kind therefore
 * shows only at the next UpdateVisual.
 */
namespace Quillbrook.Board.Views;

/// <summary>One cell of a mold, drawn in the theme of what it asks for, with a counter of how many it still needs.</summary>
public sealed class M3NativeMoldView : M3BaseMoldView
{
    public Dictionary<M3MoldKind, M3MoldTheme> MoldThemes = [];
    public M3MoldTheme FallbackTheme = new();
    public Node? CounterContainer;
    public WorldText? Counter;
    public SpriteRenderer BodyHolder = null!;
    public SpriteRenderer? VolumeHolder;
    public SpriteRenderer? SilhouetteHolder;
    public M3MoldKind kind = M3MoldKind.None;

    /// <summary>
    /// A kind that is missing or mapped to null gets FallbackTheme.
    /// </summary>
    private M3MoldTheme Theme => MoldThemes.GetValueOrDefault(kind) ?? FallbackTheme;

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        scaleContainer.Active = true;
    }

    public override void SetTarget(M3MoldKind kind, int counterValue, bool isCounter)
    {
        this.kind = kind;
        CounterContainer?.Active = isCounter;
        SetCounter(counterValue);
    }

    public override void SetCounter(int value) => Counter?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        var theme = Theme;
        var (body, angle) = TileShape.Of(left, right, top, bot);
        if (theme.BodyOf(body) is not { } sprite)
        {
            // Leaving before any assignment keeps the previous body, silhouette and volume
            // together.
            Log.Warning("Failed to find suitable sprite for mold body.");
            return;
        }

        BodyHolder.Sprite = sprite;
        BodyHolder.Node.LocalRotation = angle;
        SilhouetteHolder?.Sprite = theme.MoldSilhouette;
        // A cell joined from above has no volume; null clears what an earlier shape left there.
        VolumeHolder?.Sprite = theme.UseVolume && !top ? theme.VolumeOf(left, right, topLeft, topRight) : null;
    }
}
