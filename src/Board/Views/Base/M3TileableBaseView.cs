namespace Quillbrook.Board.Views;

/// <summary>A view that joins its neighbours of the same surface into one picture.</summary>
public class M3TileableBaseView : M3BaseView
{
    /// <summary>Each flag tells whether the view joins the neighbour in that direction.</summary>
    public virtual void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
    }
}
