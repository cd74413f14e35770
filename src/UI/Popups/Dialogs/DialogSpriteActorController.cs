namespace Quorvi.UI.Dialogs;

/// <summary>Sprites by mood.</summary>
public class MoodSprites : Dictionary<string, Sprite>, IAsset;

/// <summary>An actor with one sprite for each mood.</summary>
public class DialogSpriteActorController : DialogActorController
{
    private const string SwitchClip = "switch_mood";

    // Seconds. The new sprite is put in place a frame before the clip lets go of the incoming one.
    private const float SwitchLead = 0.016f;

    public MoodSprites Moods = [];

    public Image? ActorSprite;

    /// <summary>Shows the incoming mood during a switch.</summary>
    public Image NextMoodSprite = null!;

    /// <summary>Has the clip "switch_mood". Without it moods change at once.</summary>
    public ClipPlayer? MoodAnimator;

    private Routine? moodAnimatorRoutine;

    public override void RefreshMood()
    {
        if (FindMoodSprite() is { } sprite && ActorSprite is not null)
        {
            Switch(ActorSprite, sprite);
        }
    }

    private Sprite? FindMoodSprite()
    {
        if (Mood is not null && Moods.TryGetValue(Mood, out var sprite))
        {
            return sprite;
        }

        if (DefaultMood is not null && Moods.TryGetValue(DefaultMood, out sprite))
        {
            Log.Warning($"Dialog: Can not find mood {Mood}. Fallback to default mood");
            return sprite;
        }

        Log.Error($"Dialog: Can not find mood {Mood} or default mood to fallback {DefaultMood}");
        return null;
    }

    private void Switch(Image shown, Sprite target)
    {
        if (!Initialized || !Node.ActiveInHierarchy || MoodAnimator.LengthOf(SwitchClip) is not { } length)
        {
            shown.Sprite = target;
            return;
        }

        if (moodAnimatorRoutine is { IsDone: false } pending)
        {
            shown.Sprite = NextMoodSprite.Sprite;
            pending.Stop();
        }

        NextMoodSprite.Sprite = target;
        MoodAnimator.TryReplay(SwitchClip);
        moodAnimatorRoutine = this.WaitAndRun(MathF.Max(0, length - SwitchLead), () => shown.Sprite = target);
    }
}
