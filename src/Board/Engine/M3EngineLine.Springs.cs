namespace Quillbrook.Board.Engine;

// Springs clear a row or a column, and turn a quarter after every move.
public sealed partial class M3EngineLine
{
    internal List<M3SpringElement> ignoreElementsTurnSprings = [];

    public void ActivateSpringBonus(M3SpringElement sElem, float damageDelay, bool createHoney)
    {
        FireRays(sElem, sElem.isHor ? M3Direction.Left : M3Direction.Up, damageDelay, createHoney);
        PlaySound("bonus_line_used", damageDelay);
    }

    /// <summary>The rays of a spring from any element, without its sound and without honey.</summary>
    public void DamageWithLineBonus(M3Element origin, bool horizontal, float delay) =>
        FireRays(origin, horizontal ? M3Direction.Right : M3Direction.Up, delay, createHoney: false);

    /// <summary>Two springs together: a row and a column.</summary>
    public void ActivateLineXLine(M3SpringElement spring, float delay, bool createHoney)
    {
        visualizer.ShowLineXLineActivateEffect(spring, delay);
        ActivateSpringBonus(spring, delay, createHoney);
        ActivateSpringBonus(SpringAt(spring.row, spring.col, !spring.isHor), delay, createHoney);
    }

    /// <summary>A spring with a bomb: three rows, then three columns.</summary>
    public void ActivateBombXLine(M3Element bonus, float delay, bool createHoney)
    {
        for (int row = bonus.row - 1; row <= bonus.row + 1; row++)
        {
            ActivateSpringBonus(SpringAt(row, bonus.col, horizontal: true), delay, createHoney);
        }

        float secondWave = delay + Timings.BombXLineSecondWaveDelay;
        for (int col = bonus.col - 1; col <= bonus.col + 1; col++)
        {
            ActivateSpringBonus(SpringAt(bonus.row, col, horizontal: false), secondWave, createHoney);
        }

        visualizer.ShowBombBonusMergeEffect(bonus);
        foreach (Position near in bonus.Position.Square())
        {
            SetCellMinDelay(GetCellAt(near), delay + Timings.MatchCellDelay);
        }
    }

    /// <summary>Turns every spring but those that appeared or came free during this move.</summary>
    /// <returns>The flow time at which they have turned.</returns>
    public float RotateSprings(float turnDelay)
    {
        List<M3SpringElement> springs =
            [.. EnumerateElements().OfType<M3SpringElement>().Except(ignoreElementsTurnSprings)];
        float turned = turnDelay + M3SpringView.RotateDuration;
        foreach (M3SpringElement spring in springs)
        {
            if (visualizer.TryAnimateSpringView(spring, turnDelay))
            {
                spring.isHor = !spring.isHor;
                spring.flowDelay = turned;
            }
        }

        ignoreElementsTurnSprings.Clear();
        return springs.Count > 0 ? turned : turnDelay;
    }

    /// <summary>A spring that is only fired and never put on the board.</summary>
    private static M3SpringElement SpringAt(int row, int col, bool horizontal) =>
        new(horizontal) { row = row, col = col };

    /// <summary>If the element is a spring, it skips the coming turn.</summary>
    private void KeepSpringStill(M3Element element)
    {
        if (element is M3SpringElement spring)
        {
            ignoreElementsTurnSprings.Add(spring);
        }
    }

    /// <summary>Fires in one direction, then in the opposite one.</summary>
    private void FireRays(M3Element origin, M3Direction first, float delay, bool createHoney)
    {
        foreach (M3Direction direction in (ReadOnlySpan<M3Direction>)[first, first.Invert()])
        {
            M3Effect? ray = visualizer.CreateLineEffect(delay, origin, direction);
            AddRayDamage(delay, direction, origin.row, origin.col, createHoney, ray);
        }
    }
}
