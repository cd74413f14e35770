namespace Quillbrook.Board.Prototypes;

/// <summary>A swap of the practice, found on the board as it is when its turn comes.</summary>
internal sealed class PracticeMove(Func<M3EngineLine, (M3Element, M3Element)?> find)
{
    private static readonly (int Row, int Column)[] Steps = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    /// <summary>The two pieces to swap, or none when the board no longer holds them.</summary>
    public (M3Element Element, M3Element Other)? Find(M3EngineLine engine) => find(engine);

    public static PracticeMove Plain(Position from, Position to) => new(engine =>
        engine.GetElementAt(from.Row, from.Column) is { } element && engine.GetElementAt(to.Row, to.Column) is { } other
            ? (element, other)
            : null);

    /// <summary>A bonus of the kind with a marble beside it, and no bonus that it would be fired together with.</summary>
    public static PracticeMove Fire(M3ElementKind kind) => new(engine =>
        engine.EnumerateElements()
            .Where(element => element.kind == kind && !Neighbours(engine, element).Any(other => other.kind.IsBonus()))
            .SelectMany(bonus => Neighbours(engine, bonus).Where(other => other.kind == M3ElementKind.Marble).Select(other => (bonus, other)))
            .Cast<(M3Element, M3Element)?>()
            .FirstOrDefault());

    /// <summary>Two bonuses side by side.</summary>
    public static PracticeMove Combo() => new(engine =>
        engine.EnumerateElements().Where(element => element.kind.IsBonus())
            .SelectMany(bonus => Neighbours(engine, bonus).Where(other => other.kind.IsBonus()).Select(other => (bonus, other)))
            .Cast<(M3Element, M3Element)?>()
            .FirstOrDefault());

    private static IEnumerable<M3Element> Neighbours(M3EngineLine engine, M3Element element) =>
        Steps.Select(step => engine.GetElementAt(element.row + step.Row, element.col + step.Column))
            .OfType<M3Element>();
}
