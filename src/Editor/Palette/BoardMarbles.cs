namespace Quillbrook.Editor.Palette;

/// <summary>The marbles that the board may drop, and the animal by which a designer knows each.</summary>
public static class BoardMarbles
{
    // Used when the board's configuration gives no marble set.
    private static readonly M3Color[] Fallback =
    [
        M3Color.Marble1, M3Color.Marble2, M3Color.Marble3, M3Color.Marble4, M3Color.Marble5, M3Color.Marble6,
        M3Color.Marble7, M3Color.Marble8, M3Color.Marble9, M3Color.Marble10, M3Color.Coin,
    ];

    /// <summary>The colours that a tier may drop, in the set's order; the board warns of any other.</summary>
    public static IReadOnlyList<M3Color> Droppable =>
        MatchDependencies.Instance?.BoardConfigProvider.config.ElementsConfig?.MarbleSet?.GetAllowedColors() is { Count: > 0 } set
            ? set
            : Fallback;

    /// <summary>The first colour that the board drops, for a new goal or a spawner's first drop.</summary>
    public static M3Color First => Droppable[0];

    /// <summary>The palette's marbles, in its order: what the board drops, then what is placed by hand.</summary>
    public static IReadOnlyList<M3Color> InPalette => [.. Droppable.Concat(PlacedOnly(Droppable))];

    /// <summary>The palette's marbles that a goal may count, in the palette's order: the goal picker offers these.</summary>
    public static IReadOnlyList<M3Color> GoalColors => [.. InPalette.Where(M3TaskHolder.marbleColors.Contains)];

    /// <summary>The marbles that a designer places by hand because the board never drops them.</summary>
    public static IEnumerable<M3Color> PlacedOnly(IReadOnlyList<M3Color> droppable) =>
        new[] { M3Color.Coin, M3Color.Chameleon, M3Color.Random }.Except(droppable);
}
