namespace Quillbrook.Board.Views.Effects;

/// <summary>One half of a beam: a middle and an end part on each of two blend layers.</summary>
public sealed record RayBeamHalf(FrameAnimator MultMid, FrameAnimator Mult, FrameAnimator AddMid, FrameAnimator Add)
{
    internal void Play(string kind, string side, int startFrame)
    {
        var (middle, end) = ($"ray_effector_{kind}-mid-{side}", $"ray_effector_{kind}-{side}");
        MultMid.Play(middle, startFrame);
        Mult.Play(end, startFrame);
        AddMid.Play(middle, startFrame);
        Add.Play(end, startFrame);
    }

    internal void Stop()
    {
        MultMid.Stop();
        Mult.Stop();
        AddMid.Stop();
        Add.Stop();
    }
}

/// <summary>A row or column beam, drawn pointing forward (right or up) and mirrored to point back.</summary>
/// <param name="Node">Holds both halves.</param>
/// <param name="Back">The left or bottom half.</param>
/// <param name="Front">The right or top half.</param>
public sealed record RayBeam(Node Node, RayBeamHalf Back, RayBeamHalf Front)
{
    internal void Show(bool isForward, bool isEdgeBehind, bool isEdgeAhead, int startFrame)
    {
        Node.LocalScale = new Vector2(isForward ? 1 : -1, 1);
        Node.Active = true;
        var (atBack, atFront) = isForward ? (isEdgeBehind, isEdgeAhead) : (isEdgeAhead, isEdgeBehind);
        Back.Play(atBack ? "exit" : "normal", "left", startFrame);
        Front.Play(atFront ? "enter" : "normal", "right", startFrame);
    }

    internal void Hide()
    {
        Back.Stop();
        Front.Stop();
        Node.Active = false;
    }
}
