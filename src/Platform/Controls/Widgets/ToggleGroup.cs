namespace Quillbrook.Platform.Controls;

/// <summary>Keeps at most one of its toggles on. The one that goes off reports it before the one that comes on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the toggle that is on switches it off.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Current => Members.Find(static toggle => toggle.IsOn);

    internal List<Toggle> Members { get; } = [];
}
