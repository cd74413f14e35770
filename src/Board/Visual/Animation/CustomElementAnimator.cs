namespace Quillbrook.Board.Visual;

/// <summary>An animator whose states have fixed names, and are set through a clip property for each.</summary>
public abstract class CustomElementAnimator : ElementAnimator
{
    protected PropertyClip? ClipOf(string name) => GetState(name)?.Clip;
}
