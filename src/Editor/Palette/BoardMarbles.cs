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

    public static string AnimalOf(M3Color color) => color switch
    {
        M3Color.Marble1 => "Firefly",
        M3Color.Marble2 => "Pig",
        M3Color.Marble3 => "Red bird",
        M3Color.Marble4 => "Mouse",
        M3Color.Marble5 => "Owl",
        M3Color.Marble6 => "Cat",
        M3Color.Marble7 => "Chicken",
        M3Color.Marble8 => "Rabbit",
        M3Color.Marble9 => "Frog",
        M3Color.Marble10 => "Fox",
        M3Color.Coin => "Coin",
        M3Color.Chameleon => "Chameleon",
        M3Color.Random => "Random marble",
        _ => color.ToString(),
    };
}
