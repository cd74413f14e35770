/*
 * Tracks the kind and remaining lives of a cover, together with a history of those lives by flow
 * time. SetLives starts the history again at time 0, DecreaseLiveAt adds to it, and
 * GetLivesAtTiming reads it back.
 */
namespace Quillbrook.Board.Model;

/// <summary>A cover on an element or a cell.</summary>
public class M3Blocker
{
    public M3BlockerKind blockerKind;
    public int lives;
    public readonly LiveTimings liveTimings = new();

    public M3Blocker() => ResetLiveTimings(0);

    /// <summary>
    /// The copy gets a history of its own, holding only the current lives at time 0.
    /// </summary>
    public M3Blocker(M3Blocker blocker)
    {
        blockerKind = blocker.blockerKind;
        SetLives(blocker.lives);
    }

    public virtual void Reset()
    {
        blockerKind = M3BlockerKind.kNone;
        SetLives(0);
    }

    public void SetLives(int value)
    {
        lives = value;
        ResetLiveTimings(0);
    }

    public void ResetLiveTimings(float delay = 0) => liveTimings.Restart(delay, lives);

    /// <summary>
    /// Stops at 0. After SetLives(2) and a hit at 0.5, a query for 0.3 gives 2 and one for 0.5
    /// gives 1.
    /// </summary>
    public void DecreaseLiveAt(float timing)
    {
        lives = Math.Max(lives - 1, 0);
        liveTimings.Record(timing, lives);
    }

    /// <inheritdoc cref="LiveTimings.At"/>
    public int GetLivesAtTiming(float timing, bool inc = false) => liveTimings.At(timing, inc, lives);

    public void Config(M3BlockerModel model) => (blockerKind, lives) = (model.Target, model.Lives);

    public virtual M3BlockerModel CreateModelInstance() => new();

    public virtual M3BlockerModel ToModel()
    {
        var model = CreateModelInstance();
        model.Target = blockerKind;
        model.Lives = lives;
        return model;
    }
}
