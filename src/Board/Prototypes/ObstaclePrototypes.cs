namespace Quillbrook.Board.Prototypes;

/// <summary>Every element that is neither a marble nor a bonus, and the way between the halves of a heart.</summary>
public static class ObstaclePrototypes
{
    private static readonly M3ElementKind[] Pieces =
    [
        M3ElementKind.Cherry, M3ElementKind.Souvenir, M3ElementKind.BigSouvenir, M3ElementKind.IceBomb,
        M3ElementKind.Trash, M3ElementKind.Box, M3ElementKind.Granite, M3ElementKind.StaticGranite,
        M3ElementKind.Fireworks, M3ElementKind.IceCube, M3ElementKind.JellyCube, M3ElementKind.HoneyPot,
        M3ElementKind.Ground, M3ElementKind.GoldGround, M3ElementKind.Bush, M3ElementKind.ImmortalBush,
        M3ElementKind.Cupcake, M3ElementKind.Mold, M3ElementKind.MatchAround, M3ElementKind.MatchAroundWhole,
        M3ElementKind.ColorizedBlocker,
    ];

    private static readonly M3ElementKind[] Unseen =
        [M3ElementKind.NoPlace, M3ElementKind.BigSouvenirFiller, M3ElementKind.MatchAroundWholeFiller];

    public static void Register(BoardKit kit)
    {
        var sprite = Plain.Square(Color.Gray, 1.15f);
        foreach (var kind in Pieces)
        {
            kit.Obstacle(kind).View = Plain.View<M3BaseView>(kind.ToString(), sprite);
            kit.Stills.Map[kind] = new() { Sprite = sprite };
        }

        foreach (var kind in Unseen)
        {
            kit.Obstacle(kind).View = Plain.View<M3BaseView>(kind.ToString(), sprite: null);
        }

        kit.Elements.HeartView = Heart("Heart", 0.9f, SortingLayers.Default, "heart_left", "heart_right");
        kit.Elements.HeartLineView = Heart(
            "Heart Way", 0.2f, "Board", "heart_line", "heart_line_start", "heart_corner_a", "heart_corner_b");
    }

    private static M3HalfHearthView Heart(string name, float size, string layer, params string[] clips) => Plain.View(
        name,
        parts =>
        {
            var body = parts.AddSprite("Body", Plain.Square(Color.Red, size));
            return new M3HalfHearthView { body = body, bodyAnim = body.AddClips(clips) };
        },
        layer);
}
