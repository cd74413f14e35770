namespace Velmor;

/// <summary>A soft click whenever the player uses the control on its node.</summary>
public sealed class ButtonSoundBehaviour : Component
{
    public const string Sound = "button_click";

    private Pressable? pressable;

    protected override void OnCreated()
    {
        pressable = Node.Get<Pressable>();
        if (pressable is not null)
        {
            pressable.Used += Play;
        }
    }

    protected override void OnDestroyed()
    {
        if (pressable is not null)
        {
            pressable.Used -= Play;
        }
    }

    private static void Play() => AudioManager.Instance.TryPlayEffect(Sound);
}
