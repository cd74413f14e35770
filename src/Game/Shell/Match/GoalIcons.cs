namespace Velmor.Match;

/// <summary>The picture of a goal: the still of the element it counts, in the goal's colour where it has one.</summary>
public static class GoalIcons
{
    public static Sprite Get(M3TaskKind kind, M3Color color)
    {
        var stills = MatchDependencies.Required.BoardConfigProvider.config.ElementsConfig.SpriteMap;
        var element = kind is M3TaskKind.MarbleOne or M3TaskKind.MarbleTwo or M3TaskKind.MarbleThree
            ? M3ElementKind.Marble
            : kind.ToElementKind(throwOnFail: false);
        var sprite = stills is null ? null
            : element == M3ElementKind.Marble ? stills.MarbleMap.GetValueOrDefault(color)?.Sprite
            : stills.Map.TryGetValue(element, out var data) ? data.ColoredSprites.GetValueOrDefault(color) ?? data.Sprite
            : stills.MapWithLives.GetValueOrDefault(element)?.LivesSprite.Values.LastOrDefault();
        return sprite ?? Sprites.Get(ArtOf(kind, color) ?? "coin");
    }

    /// <summary>
    /// Goals that count a cover, a cell, something buried or a shape rather than an element, so the board has no still
    /// of them.
    /// </summary>
    private static string? ArtOf(M3TaskKind kind, M3Color color) => kind switch
    {
        M3TaskKind.Topaz => "topaz_1x1",
        M3TaskKind.Worm => "worm_1x1",
        M3TaskKind.Crown => "crown",
        M3TaskKind.TetrisS => ShapeArt("s", color),
        M3TaskKind.TetrisT => ShapeArt("t", color),
        M3TaskKind.TetrisSquare => ShapeArt("square", color),
        M3TaskKind.TetrisG => ShapeArt("l", color),
        M3TaskKind.TetrisLine => ShapeArt("line", color),
        M3TaskKind.Vine => "vine_2",
        M3TaskKind.Souvenir => "souvenir",
        M3TaskKind.Snow => "snow_2",
        M3TaskKind.Honey => "honey",
        M3TaskKind.Hearts => "heart",
        _ => null,
    };

    /// <summary>A shape of any colour shows plain tiles; one of one colour shows its animal in every cell.</summary>
    private static string ShapeArt(string form, M3Color color) =>
        color is >= M3Color.Marble1 and <= M3Color.Marble10
            ? $"shape_{form}_{Quillbrook.Board.Prototypes.MarblePrototypes.NumberOf(color)}"
            : $"shape_{form}";
}
