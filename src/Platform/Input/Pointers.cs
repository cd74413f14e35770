/*
 * Keeps the list of left-button and finger touches, which InputQueue updates once a frame:
 * BeginFrame clears out the last frame's endings, then Apply takes the new events in order.
 */
namespace Quillbrook.Platform.Input;

/// <summary>The pointers that are pressing the screen in this frame.</summary>
public static class Pointers
{
    public const int MouseId = 0;

    private static readonly List<Touch> Active = [];

    /// <summary>Oldest first; a touch stays listed through the frame in which it ends.</summary>
    public static IReadOnlyList<Touch> Touches => Active;

    public static int Count => Active.Count;

    internal static void BeginFrame()
    {
        // Ended touches go only now, so a tap posted whole between two frames is still seen for
        // one frame, with Began and Ended both true.
        Active.RemoveAll(static touch => touch.Ended);
        for (var index = 0; index < Active.Count; index++)
        {
            Active[index] = Active[index] with { Began = false };
        }
    }

    internal static void Apply(in InputEvent input)
    {
        // Moves and ReleaseAll carry the default button, Left, so they pass; a right press or
        // release stops here.
        if (input.Button != MouseButton.Left)
        {
            return;
        }

        switch (input.Kind)
        {
            case InputEventKind.PointerDown:
                Active.Add(new Touch(input.PointerId, input.Position, Began: true, Ended: false));
                break;
            case InputEventKind.PointerMove or InputEventKind.PointerUp:
                Follow(input);
                break;
            case InputEventKind.ReleaseAll:
                for (var index = 0; index < Active.Count; index++)
                {
                    Active[index] = Active[index] with { Ended = true };
                }

                break;
        }
    }

    internal static void Reset() => Active.Clear();

    private static void Follow(in InputEvent input)
    {
        for (var index = 0; index < Active.Count; index++)
        {
            // Skipping ended touches matters when finger 3 lifts and presses again in one frame:
            // both touches are listed, and later moves reach only the new one.
            if (Active[index] is { Ended: false } touch && touch.PointerId == input.PointerId)
            {
                Active[index] = touch with
                {
                    Position = input.Position,
                    Ended = input.Kind == InputEventKind.PointerUp,
                };
            }
        }
    }
}
