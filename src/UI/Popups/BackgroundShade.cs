using System.Collections;

namespace Quorvi.UI.Helpers;

/// <summary>A veil over a whole container that dims what is behind it and catches its clicks, even when clear.</summary>
public class BackgroundShade : IDisposable
{
    private readonly ColorFill image;
    private readonly float alpha;
    private readonly BackgroundShadeHook shadeHook;
    private Routine? setAlphaRoutine;

    /// <param name="container">The node to cover; the shade becomes its last child.</param>
    /// <param name="alpha">The opacity that a fade-in reaches.</param>
    /// <param name="color">Black unless given.</param>
    /// <param name="passThrough">Whether clicks also reach what lies behind.</param>
    public BackgroundShade(Node container, float alpha, Color? color = null, bool passThrough = false)
    {
        this.alpha = alpha;
        Shade = container.AddChild("BackgroundShade").Stretched();
        image = Shade.Add(new ColorFill { Color = (color ?? Color.Black).WithAlpha(0) });
        shadeHook = Shade.Add(new BackgroundShadeHook { PassThrough = passThrough });
        shadeHook.clicked += () => Clicked?.Invoke();
        shadeHook.pressed += () => Pressed?.Invoke();
    }

    public event Action? Clicked;

    /// <summary>The press that may become a click, before it is known whether it does.</summary>
    public event Action? Pressed;

    public Node Shade { get; }

    public bool IsAnimatingFadeIn { get; private set; }

    public bool IsAnimatingFadeOut { get; private set; }

    public bool IsAnimating => IsAnimatingFadeIn || IsAnimatingFadeOut;

    /// <summary>A black shade directly behind a node.</summary>
    public static BackgroundShade Behind(Node owner, float alpha, bool passThrough = false)
    {
        var parent = owner.Parent ?? throw new InvalidOperationException($"\"{owner}\" has no container to shade.");
        var shade = new BackgroundShade(parent, alpha, passThrough: passThrough);
        shade.Shade.SiblingIndex = owner.SiblingIndex;
        return shade;
    }

    /// <param name="time">Seconds for a fade over the whole range from 0 to 1; a shorter way takes its share.</param>
    public void FadeIn(float time) => Fade(alpha, time, isFadeIn: true);

    /// <inheritdoc cref="FadeIn"/>
    public void FadeOut(float time) => Fade(0, time, isFadeIn: false);

    public void SetAlpha(float value) => image.Alpha = value;

    public virtual void Dispose()
    {
        (Clicked, Pressed) = (null, null);
        Shade.Destroy();
        GC.SuppressFinalize(this);
    }

    private void Fade(float target, float time, bool isFadeIn)
    {
        setAlphaRoutine?.Stop();
        var duration = Shade.ActiveInHierarchy ? time * MathF.Abs(target - image.Alpha) : 0;
        IsAnimatingFadeIn = duration > 0 && isFadeIn;
        IsAnimatingFadeOut = duration > 0 && !isFadeIn;
        if (duration > 0)
        {
            setAlphaRoutine = shadeHook.StartRoutine(FadeRoutine(target, duration));
        }
        else
        {
            SetAlpha(target);
        }
    }

    private IEnumerator FadeRoutine(float target, float duration)
    {
        for (var (start, progress) = (image.Alpha, 0f); progress < 1;)
        {
            progress += Clock.DeltaTime / duration;
            SetAlpha(Maths.Lerp(start, target, progress));
            yield return null;
        }

        (IsAnimatingFadeIn, IsAnimatingFadeOut, setAlphaRoutine) = (false, false, null);
    }

    public sealed class BackgroundShadeHook : Component, IPointerClickHandler, IPointerDownHandler
    {
        public bool PassThrough;

        public event Action? clicked;

        public event Action? pressed;

        public void OnPointerDown(PointerEvent e) => pressed?.Invoke();

        public void OnPointerClick(PointerEvent e)
        {
            if (PassThrough)
            {
                var behind = HitTest.All(e.Position)
                    .SkipWhile(hit => hit != Node)
                    .Skip(1)
                    .Select(Handlers.Nearest<IPointerClickHandler>)
                    .FirstOrDefault(handler => handler is not null);
                Handlers.Send<IPointerClickHandler>(behind, e, static (handler, e) => handler.OnPointerClick(e));
            }

            clicked?.Invoke();
        }
    }
}
