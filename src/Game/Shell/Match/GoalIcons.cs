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
        return sprite ?? Sprites.Get(ArtOf(kind) ?? "coin");
    }

    /// <summary>Goals that count a cover or a cell, not an element, so the board has no still of them.</summary>
    private static string? ArtOf(M3TaskKind kind) => kind switch
    {
        M3TaskKind.Vine => "vine_2",
        M3TaskKind.Souvenir => "souvenir",
        M3TaskKind.Snow => "snow_2",
        M3TaskKind.Honey => "honey",
        M3TaskKind.Hearts => "heart",
        _ => null,
    };
}
