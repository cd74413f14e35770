namespace Quillbrook.Platform.Controls;

public class Toggle : Pressable
{
    private bool isOn;

    /// <summary>Raised for a change by the user, by code or by the group.</summary>
    public event Action<bool>? ValueChanged;

    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    /// <summary>A node that is active only while the toggle is on.</summary>
    public Node? Checkmark
    {
        get;
        set
        {
            field = value;
            field?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Members.Remove(this);
            field = value;
            field?.Members.Add(this);
        }
    }

    public void SetWithoutNotify(bool value) => Set(value, notify: false);

    protected override void OnUsed() => IsOn = !isOn || Group is { AllowSwitchOff: false };

    protected override void OnEnabled()
    {
        base.OnEnabled();

        // A copy of a toggle shares its group but is not yet known to it.
        if (Group?.Members.Contains(this) == false)
        {
            Group.Members.Add(this);
        }
    }

    protected override void OnDestroyed() => Group = null;

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        isOn = value;
        Checkmark?.Active = value;
        if (value && Group is { } group)
        {
            foreach (var other in group.Members.FindAll(member => member != this))
            {
                other.Set(false, notify);
            }
        }

        if (notify)
        {
            ValueChanged?.Invoke(value);
        }
    }
}
