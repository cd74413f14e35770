namespace Quillbrook.Platform.Scenes;

// Y is up, and angles are degrees, counter-clockwise. A node is scaled, then turned, then moved.
public sealed partial class Node
{
    // Each change of a placement anywhere begins a new era. A matrix checked in the present era is current; in a later
    // one, the node asks its parent and recomputes only when its own placement or the parent's matrix has changed. So
    // moving a node with a large tree below it, as a shaking board is, costs nothing there until something is read.
    private static long era;

    public Vector2 LocalPosition
    {
        get;
        set
        {
            var isSame = IsSame(field, value);
            field = value;
            if (!isSame)
            {
                InvalidateMatrix();
            }
        }
    }

    public Vector2 LocalScale
    {
        get;
        set
        {
            var isSame = IsSame(field, value);
            field = value;
            if (!isSame)
            {
                InvalidateMatrix();
            }
        }
    } = Vector2.One;

    public float LocalRotation
    {
        get;
        set
        {
            var isSame = IsSame(field, value);
            field = value;
            if (!isSame)
            {
                InvalidateMatrix();
            }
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
            if (drawing.CheckedInEra != era)
            {
                CheckWorldMatrix();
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

    // Canvases place themselves in every frame, mostly where they stood, and a write of the same bits leaves the
    // matrices below them as they are.
    private static bool IsSame(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);

    private static bool IsSame(Vector2 a, Vector2 b) => IsSame(a.X, b.X) && IsSame(a.Y, b.Y);

    private void CheckWorldMatrix()
    {
        var now = era;
        if (Parent is { } parent)
        {
            // The drawing walk comes down from the parent, which it has checked already.
            if (parent.drawing.CheckedInEra != now)
            {
                parent.CheckWorldMatrix();
            }

            if (drawing.IsMatrixStale || drawing.ParentVersionSeen != parent.drawing.MatrixVersion)
            {
                drawing.WorldMatrix = LocalMatrix * parent.drawing.WorldMatrix;
                (drawing.IsMatrixStale, drawing.ParentVersionSeen) = (false, parent.drawing.MatrixVersion);
                drawing.MatrixVersion++;
            }
        }
        else if (drawing.IsMatrixStale)
        {
            (drawing.WorldMatrix, drawing.IsMatrixStale) = (LocalMatrix, false);
            drawing.MatrixVersion++;
        }

        drawing.CheckedInEra = now;
    }

    private void InvalidateMatrix()
    {
        // While a node is stale, nothing below it has been checked in the present era, as that would have refreshed it.
        if (!drawing.IsMatrixStale)
        {
            drawing.IsMatrixStale = true;
            Interlocked.Increment(ref era);
        }
    }
}
