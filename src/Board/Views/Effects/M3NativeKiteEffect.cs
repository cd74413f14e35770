namespace Quillbrook.Board.Views;

/// <summary>The trail of a flying kite. Turning it off hides its renderers and leaves its object as it is.</summary>
public sealed class M3NativeKiteEffect : M3Effect
{
    public List<SpriteRenderer> OrderableRenderers = [];

    public override void SetActive(bool value)
    {
        foreach (var renderer in OrderableRenderers)
        {
            renderer.Enabled = value;
        }
    }
}
