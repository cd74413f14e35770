namespace Quillbrook.Board.Model;

/// <summary>One cell of a path that is drawn under the elements.</summary>
public class M3WayEntity : M3Entity
{
    public M3WallLikeAlignment alignment = M3WallLikeAlignment.CenterToRight;
    public M3WayEntityKind wayKind = M3WayEntityKind.None;

    public M3WayEntity()
    {
    }

    public M3WayEntity(int r, int c)
        : base(r, c)
    {
    }

    public M3WayEntity(M3WayEntity other)
        : base(other) => (alignment, wayKind) = (other.alignment, other.wayKind);
}
