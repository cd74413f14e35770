namespace Quorvi.UI.Dialogs;

/// <summary>The view of one actor, who is active while speaking and has a mood.</summary>
public class DialogActorController : Component
{
    /// <summary>The one mood that shows on an inactive actor too.</summary>
    public const string HiddenMood = "hidden";

    /// <summary>The mood that shows.</summary>
    public string? Mood;

    /// <summary>Whether a mood waits until the actor speaks.</summary>
    public bool DefaultMoodWhenInactive = true;

    /// <summary>Has the clips "active" and "inactive".</summary>
    public ClipPlayer? Animator;

    public string? DefaultMood;

    public string? InactiveMood;

    private bool isActorActive;
    private string? lastMood;

    /// <summary>False until the first mood is showing.</summary>
    protected bool Initialized { get; private set; }

    public void SetMood(string? mood)
    {
        lastMood = mood;
        SetMoodInternal(isActorActive || !DefaultMoodWhenInactive || mood == HiddenMood ? mood : Mood);
    }

    /// <summary>Shows a mood whether or not the actor is active.</summary>
    public void SetMoodInternal(string? mood)
    {
        Mood = mood;
        RefreshMood();
    }

    public void SetActorActive(bool value, bool immediately = false)
    {
        Animator?.SwitchTo(value ? "active" : "inactive", immediately, isChange: value != isActorActive);
        isActorActive = value;
        if (DefaultMoodWhenInactive)
        {
            var restingMood = string.IsNullOrEmpty(InactiveMood) ? DefaultMood : InactiveMood;
            SetMoodInternal(value || lastMood == HiddenMood ? lastMood : restingMood);
        }
    }

    public virtual void RefreshMood()
    {
    }

    protected override void OnCreated()
    {
        Mood ??= DefaultMood;
        SetMood(DefaultMood);
        Initialized = true;
    }
}
