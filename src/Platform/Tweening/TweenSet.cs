namespace Quillbrook.Platform.Tweening;

/// <summary>The tweens that one owner has started, so that it can end them together. Ended ones drop out.</summary>
public sealed class TweenSet
{
    private readonly List<Tween> tweens = [];

    public bool IsEmpty => tweens.TrueForAll(static tween => tween.IsDone);

    public T Add<T>(T tween)
        where T : Tween
    {
        tweens.RemoveAll(static old => old.IsDone);
        tweens.Add(tween);
        return tween;
    }

    public void KillAll()
    {
        while (tweens.Count > 0)
        {
            var last = tweens[^1];
            tweens.RemoveAt(tweens.Count - 1);
            last.Kill();
        }
    }
}
