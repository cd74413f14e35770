namespace Quillbrook.Platform.Controls;

// An event goes to the nearest node, at or above the graphic hit, that has an enabled handler of its kind.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEvent e);
}

/// <summary>Hears the release wherever it happens, and early when a drag is taken by another node.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent e);
}

/// <summary>Hears a press and a release on the same node, unless another node has taken a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent e);
}

/// <summary>Hears a click of the right mouse button, which no other handler does.</summary>
public interface IRightClickHandler
{
    void OnRightClick(PointerEvent e);
}

/// <summary>Hears the pointer come over its node or any descendant, also while a button is held.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEvent e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEvent e);
}

/// <summary>Follows a pressed pointer, wherever it goes, once it has moved a few pixels.</summary>
public interface IDragHandler
{
    /// <summary>The pointer was pressed; a drag may follow.</summary>
    void OnPotentialDrag(PointerEvent e)
    {
    }

    void OnBeginDrag(PointerEvent e)
    {
    }

    void OnDrag(PointerEvent e);

    void OnEndDrag(PointerEvent e)
    {
    }
}
