using static Quillbrook.Board.Model.M3ElementKind;

namespace Quillbrook.Board.Model;

public static partial class M3DataHelper
{
    public static Vector2 OffsetForBoosterShovelVisualAndElem(M3Element? element) => Vector2.Zero;

    public static float OffsetForBonusPreappear(M3Element? element) => 0.3f;

    public static float OffsetForTileDestroy(M3CellBlockerKind kind) =>
        kind is M3CellBlockerKind.Honey or M3CellBlockerKind.Slime ? 0.3f : 0;

    /// <summary>A little extra size, so that a stack of boxes looks hand-made. It does not disturb a replay.</summary>
    public static Vector2 AdditionalScaleForElem(M3Element element) =>
        element.kind == M3ElementKind.Box ? new Vector2(Rand.Range(0f, 0.1f), Rand.Range(0f, 0.14f)) : Vector2.Zero;

    /// <summary>The pool name of the element's view; none for a kind that the board never shows on its own.</summary>
    public static string? BaseViewName(M3Element element) =>
        ViewBase(element.kind) is { } name ? name + ColorSuffix(element.color) : null;

    public static string? ColorSuffix(M3Color color) => color switch
    {
        M3Color.Random => "Random",
        M3Color.Marble1 => "Firefly",
        M3Color.Marble2 => "Pig",
        M3Color.Marble3 => "RedBird",
        M3Color.Marble4 => "Mouse",
        M3Color.Marble5 => "Owl",
        M3Color.Marble6 => "Cat",
        M3Color.Marble7 => "Chicken",
        M3Color.Marble8 => "Rabbit",
        M3Color.Marble9 => "Frog",
        M3Color.Marble10 => "Fox",
        M3Color.Coin => "Coin",
        M3Color.Chameleon => "Chameleon",
        _ => null,
    };

    /// <summary>The animal by which a designer knows the marble, in words: "RedBird" reads "Red bird".</summary>
    public static string AnimalOf(M3Color color) => color switch
    {
        M3Color.Random => "Random marble",
        _ when ColorSuffix(color) is { } suffix => string.Concat(
            suffix.Select((c, i) => i > 0 && char.IsUpper(c) ? " " + char.ToLowerInvariant(c) : c.ToString())),
        _ => color.ToString(),
    };

    /// <summary>The view that shows the element inside an ice cube.</summary>
    public static string IcedViewName(M3Element element) => element.kind switch
    {
        Marble => IcedMarbleName(element.color),
        Souvenir => "souvenir_static",
        Trash => "marble_random",
        EvoBombRandom => "evo_bomb-random",
        EvoBomb2 => "evo_bomb-2",
        EvoBomb3 => "evo_bomb-3",
        EvoBomb4 => "evo_bomb-4",
        Spring => element is M3SpringElement { isHor: true } ? "spring_iced_hor" : "spring_iced_vert",
        Kite => "kite_static",
        Lightning => "lightning_static",
        _ => throw NotDefined.Error($"iced view name for element {element.kind}"),
    };

    private static string IcedMarbleName(M3Color color) => color switch
    {
        M3Color.Random => "marble_random",
        M3Color.Marble2 => "pig_static",
        M3Color.Marble3 => "red-bird_static",
        M3Color.Marble4 => "mouse_static",
        M3Color.Marble5 => "owl_static",
        M3Color.Marble6 => "cat_static",
        M3Color.Marble7 => "chicken_static",
        M3Color.Marble8 => "rabbit_static",
        M3Color.Marble9 => "frog_static",
        M3Color.Marble10 => "fox_static",
        M3Color.Coin => "coin_static",
        M3Color.Chameleon => "chameleon_iced",
        _ => throw NotDefined.Error($"iced view name for marble with color {color}"),
    };

    private static string? ViewBase(M3ElementKind kind) => kind switch
    {
        NoPlace or Marble or Cherry or Souvenir or Trash or M3ElementKind.Box or Granite or Ground or Bush or Fireworks or Heart
            or Cupcake or Mold or MatchAround or Spring or Lightning => kind.ToString(),
        ImmortalBush => "Immo Bush",
        IceCube => "Ice Cube",
        GoldGround => "Gold Ground",
        HoneyPot => "Honey Pot",
        HeartPair => "Heart",
        StaticGranite => "Static Granite",
        JellyCube => "Jelly Cube",
        EvoBombRandom or EvoBomb2 or EvoBomb3 or EvoBomb4 => "EvoBomb",
        Kite => "Kite Bonus",

        // An ice bomb's view comes from the board configuration; a honey kite only passes over the board.
        _ => null,
    };
}
