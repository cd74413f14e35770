namespace Quillbrook.UI.Prototypes;

/// <summary>
/// Shows a control's state by the sprite of its image, in place of a tint, and presses its face down with it. A state
/// without a sprite of its own shows the normal one.
/// </summary>
public sealed class StateSprites : Component
{
    public Pressable Control = null!;

    public Image Image = null!;

    /// <summary>Moves down by <see cref="PressDepth"/> while the control is held, as the drawn button does.</summary>
    public Node? Face;

    /// <summary>Canvas units.</summary>
    public float PressDepth = 4;

    public Sprite? Normal;

    public Sprite? Hovered;

    public Sprite? Pressed;

    public Sprite? Disabled;

    public Sprite? Marked;

    // Applied as a change, so that whatever places the face in the meantime keeps its say.
    private float appliedDepth;

    /// <summary>Sprites named <c>{prefix}_normal</c>, <c>_hover</c> and <c>_pressed</c>.</summary>
    public StateSprites Named(string prefix)
    {
        (Normal, Hovered, Pressed) =
            (Sprites.Get($"{prefix}_normal"), Sprites.Get($"{prefix}_hover"), Sprites.Get($"{prefix}_pressed"));
        return this;
    }

    protected override void OnLateUpdate()
    {
        var state = Control.State;
        var sprite = state switch
        {
            PressState.Disabled => Disabled,
            PressState.Pressed => Pressed,
            _ when Control.IsMarked => Marked,
            PressState.Hovered => Hovered,
            _ => null,
        };
        Image.Sprite = sprite ?? Normal;
        var depth = state == PressState.Pressed ? PressDepth : 0;
        if (Face is not null && depth != appliedDepth)
        {
            Face.LocalPosition += new Vector2(0, appliedDepth - depth);
            appliedDepth = depth;
        }
    }
}
