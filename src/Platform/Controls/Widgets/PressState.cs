/*
 * Names the looks a Pressable derives from its usability, hover and hold.
 */
namespace Quillbrook.Platform.Controls;

public enum PressState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}
