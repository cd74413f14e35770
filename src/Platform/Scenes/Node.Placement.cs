namespace Quillbrook.Platform.Scenes;

// Y is up, and angles are degrees, counter-clockwise. A node is scaled, then turned, then moved.
public sealed partial class Node
{
    public Vector2 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    } = Vector2.One;

    public float LocalRotation
    {
        get;
        set
        {
            field = value;
            InvalidateMatrix();
        }
    }

    public Vector2 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation + (Parent.Handedness * LocalRotation);
        set => LocalRotation = Parent is null ? value : (value - Parent.Rotation) * Parent.Handedness;
    }

    /// <summary>The product of the scales down to this node, which cannot express a skew.</summary>
    public Vector2 WorldScale
    {
        get => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;
        set => LocalScale = Parent is null ? value : value / Invertible(Parent.WorldScale);
    }

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (drawing.IsMatrixStale)
            {
                drawing.WorldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                drawing.IsMatrixStale = false;
            }

            return drawing.WorldMatrix;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var axis = LocalRotation == 0 ? Vector2.UnitX : Maths.Direction(LocalRotation);
            var (x, y) = (axis * LocalScale.X, new Vector2(-axis.Y, axis.X) * LocalScale.Y);
            return new Matrix3x2(x.X, x.Y, y.X, y.Y, LocalPosition.X, LocalPosition.Y);
        }
    }

    /// <summary>-1 in a mirrored space, where children turn the other way.</summary>
    private float Handedness => WorldScale.X * WorldScale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, WorldMatrix);

    /// <summary>An axis that is scaled to nothing counts as unscaled, so the result is always finite.</summary>
    public Vector2 ToLocal(Vector2 worldPoint)
    {
        var inParent = Parent?.ToLocal(worldPoint) ?? worldPoint;
        return (inParent - LocalPosition).Rotated(-LocalRotation) / Invertible(LocalScale);
    }

    public void ResetPlacement() => (LocalPosition, LocalRotation, LocalScale) = (Vector2.Zero, 0, Vector2.One);

    private static Vector2 Invertible(Vector2 scale) =>
        new(MathF.Abs(scale.X) < 1e-12f ? 1 : scale.X, MathF.Abs(scale.Y) < 1e-12f ? 1 : scale.Y);

    private void InvalidateMatrix()
    {
        // Below a stale node everything is stale already.
        if (drawing.IsMatrixStale)
        {
            return;
        }

        drawing.IsMatrixStale = true;
        foreach (var child in children)
        {
            child.InvalidateMatrix();
        }
    }
}
