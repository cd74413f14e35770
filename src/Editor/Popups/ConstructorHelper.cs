using Quillbrook.Platform.Input;

namespace Quillbrook.Editor.Popups;

/// <summary>The modifier keys as the editor reads them: either the left or the right key.</summary>
public static class ConstructorHelper
{
    public static bool AltPressed => Keyboard.IsHeld(Key.LeftAlt) || Keyboard.IsHeld(Key.RightAlt);

    public static bool CtrlPressed => Keyboard.IsHeld(Key.LeftControl) || Keyboard.IsHeld(Key.RightControl);

    public static bool ShiftPressed => Keyboard.IsHeld(Key.LeftShift) || Keyboard.IsHeld(Key.RightShift);
}
