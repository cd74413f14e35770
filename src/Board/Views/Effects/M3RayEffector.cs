namespace Quillbrook.Board.Views.Effects;

/// <summary>
/// Shows a row beam or a column beam over a cell. On each axis the direction asked for first wins, and between the axes
/// the main one. Nothing changes on screen until <see cref="ShowBonusEffector"/>.
/// </summary>
public sealed class M3RayEffector : Component
{
    /// <summary>Shared, so that the beams of neighbouring cells run in step.</summary>
    private static int startFrame;

    public RayBeam horBonusEffector = null!;
    public RayBeam vertBonusEffector = null!;

    private bool edgeLeft;
    private bool edgeRight;
    private bool edgeTop;
    private bool edgeBot;
    private bool mainEffectorIsHor;

    static M3RayEffector() => StaticState.OnReset(() => startFrame = 0);

    public bool leftEffector { get; private set; }

    public bool rightEffector { get; private set; }

    public bool topEffector { get; private set; }

    public bool botEffector { get; private set; }

    private bool WantsRow => leftEffector || rightEffector;

    private bool WantsColumn => topEffector || botEffector;

    public void AddLeftBonusEffector() => leftEffector |= !rightEffector;

    public void AddRightBonusEffector() => rightEffector |= !leftEffector;

    public void AddTopBonusEffector() => topEffector |= !botEffector;

    public void AddBotBonusEffector() => botEffector |= !topEffector;

    public void SetEdgeLeft() => edgeLeft = true;

    public void SetEdgeRight() => edgeRight = true;

    public void SetEdgeTop() => edgeTop = true;

    public void SetEdgeBot() => edgeBot = true;

    public void SetMainEffectorIsHor(bool isHor) => mainEffectorIsHor = isHor;

    public void ShowBonusEffector() => UpdateBonusEffector();

    public void ResetBonusEffector()
    {
        leftEffector = rightEffector = topEffector = botEffector = false;
        edgeLeft = edgeRight = edgeTop = edgeBot = false;
        UpdateBonusEffector();
    }

    /// <summary>Hides both beams and takes over the other's wishes, without showing them.</summary>
    public void ConfigWithEffector(M3RayEffector effector)
    {
        ResetBonusEffector();
        (leftEffector, rightEffector) = (effector.leftEffector, effector.rightEffector);
        (topEffector, botEffector) = (effector.topEffector, effector.botEffector);
        (edgeLeft, edgeRight, edgeTop, edgeBot) = (effector.edgeLeft, effector.edgeRight, effector.edgeTop, effector.edgeBot);
        mainEffectorIsHor = effector.mainEffectorIsHor;
    }

    /// <summary>Makes every beam that starts from now on begin at this one's present frame.</summary>
    public void MarkCurFrame()
    {
        var beam = WantsRow && mainEffectorIsHor ? horBonusEffector : WantsColumn ? vertBonusEffector : null;
        startFrame = beam?.Back.AddMid.CurrentFrame ?? startFrame;
    }

    private void UpdateBonusEffector()
    {
        if (WantsRow && (mainEffectorIsHor || !WantsColumn))
        {
            horBonusEffector.Show(rightEffector, edgeLeft, edgeRight, startFrame);
        }
        else
        {
            horBonusEffector.Hide();
        }

        if (WantsColumn && (!mainEffectorIsHor || !WantsRow))
        {
            vertBonusEffector.Show(topEffector, edgeBot, edgeTop, startFrame);
        }
        else
        {
            vertBonusEffector.Hide();
        }
    }
}
