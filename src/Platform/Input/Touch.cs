namespace Quillbrook.Platform.Input;

/// <summary>A finger, or the mouse with its left button down. A quick tap begins and ends in one frame.</summary>
public readonly record struct Touch(int PointerId, Vector2 Position, bool Began, bool Ended);
