namespace Velmor.Match;

/// <summary>
/// Works out the rendering scale of dense and tall screens, and switches the board's distortion passes on only while
/// something on screen distorts. The desktop's display mode is never touched: the scale is what the game asks of
/// its renderer, and the frame-rate counter shows it.
/// </summary>
public sealed class RendererOptimizer : Component
{
    /// <summary>Dots per inch that rendering is scaled down to.</summary>
    public const float TargetDPI = 480;

    /// <summary>Pixels: taller screens are rendered at this height, in their own proportions.</summary>
    public const int TargetHeight = 1080;

    public string DrawDistortionsName = "";
    public string DrawDistortionsToTextureName = "";

    private RenderFeature? drawDistortions;
    private RenderFeature? drawDistortionsToTexture;
    private int distortionsCount;

    static RendererOptimizer() => StaticState.OnReset(() => (Instance, DpiScalingFactor, Resolution) = (null, 1, null));

    public static RendererOptimizer? Instance { get; private set; }

    /// <summary>The share of the screen's density that is rendered; 1 renders every pixel.</summary>
    public static float DpiScalingFactor { get; private set; } = 1;

    /// <summary>The rendering size for a screen taller than <see cref="TargetHeight"/>; null renders at the screen's size.</summary>
    public static (int Width, int Height)? Resolution { get; private set; }

    public bool DistortionsOn => drawDistortions?.Active ?? distortionsCount > 0;

    /// <summary>The density factor and, for a tall screen, the capped resolution.</summary>
    public static (float Factor, (int Width, int Height)? Resolution) ScaleFor(int width, int height, float dpi)
    {
        if (height > TargetHeight)
        {
            return (1, ((int)((float)width / height * TargetHeight), TargetHeight));
        }

        return (dpi < TargetDPI ? 1 : TargetDPI / dpi, null);
    }

    public static void ActivateDPIScalingFactor() =>
        (DpiScalingFactor, Resolution) = ScaleFor(Display.Width, Display.Height, Display.Dpi > 0 ? Display.Dpi : Display.DefaultDpi);

    public void IncreaseDistortionsCounter()
    {
        distortionsCount++;
        SwitchDistortions(true);
    }

    public void DecreaseDistortionsCounter()
    {
        distortionsCount--;
        if (distortionsCount <= 0)
        {
            SwitchDistortions(false);
        }
    }

    protected override void OnStarted()
    {
        Instance = this;
        drawDistortions = Find(DrawDistortionsName);
        drawDistortionsToTexture = Find(DrawDistortionsToTextureName);
        SwitchDistortions(false);
        ActivateDPIScalingFactor();
    }

    protected override void OnDisabled() => DpiScalingFactor = 1;

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static RenderFeature? Find(string name) =>
        string.IsNullOrEmpty(name) ? null : RenderPipeline.Features.Find(feature => feature.Name == name);

    private void SwitchDistortions(bool on)
    {
        foreach (var feature in (RenderFeature?[])[drawDistortions, drawDistortionsToTexture])
        {
            if (feature is not null)
            {
                feature.Active = on;
                feature.Create();
            }
        }
    }
}

/// <summary>Marks a distorting effect: while it is on, the board's distortion passes run.</summary>
public sealed class Distortion : Component
{
    protected override void OnEnabled() => RendererOptimizer.Instance?.IncreaseDistortionsCounter();

    protected override void OnDisabled() => RendererOptimizer.Instance?.DecreaseDistortionsCounter();
}
