/*
 * Paints a small picture of a tier by naming the tiles for what stands on it and handing the names
 * to a TextureComposer. PaintTier prepares the composer for the tier's range of rows and columns,
 * calls DrawCell for each cell found there and then takes the finished texture. The naming methods
 * only map kinds, colours, lives and alignments to strings, and where one gives null nothing is
 * drawn. The composer holds the picture between the calls, so preparing, drawing and taking must
 * stay in this order.
 */
using Quillbrook.Editor.Constructor.Thumbnails;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor;

// The small picture of a tier, shown in the library and stored beside the level.
public sealed partial class LevelConstructor
{
    /// <summary>
    /// One set of tiles serves the default composer of each constructor; being static, it exists
    /// before the property initialiser below reads Find.
    /// </summary>
    private static readonly ThumbnailTiles SharedTiles = new();

    /// <summary>Paints tier thumbnails; made with the editor's own small pictures when not set.</summary>
    public TextureComposer textureComposer { get; set; } = new(SharedTiles.Find);

    /// <summary>The tier's 200 by 200 picture, painted without the board.</summary>
    public Texture CreateSpriteForTier(M3Tier tier) => PaintTier(textureComposer, tier);

    /// <summary>The same for any tier, without an editor.</summary>
    public static Texture PaintTier(TextureComposer composer, M3Tier tier)
    {
        var (sR, eR, sC, eC) = (tier.StartRow(), tier.EndRow(), tier.StartCol(), tier.EndCol());
        composer.PrepareNewTexture(sR, eR, sC, eC, tier.MaxRowCount, tier.MaxColCount);
        // Both ends are included: a start row of 2 and an end row of 5 give four rows.
        for (int r = sR; r <= eR; r++)
        {
            for (int c = sC; c <= eC; c++)
            {
                // Where the tier has no cell nothing is painted, not even an element stored there.
                if (tier.CellAt(r, c) is { } cell)
                {
                    DrawCell(composer, tier, cell, r, c);
                }
            }
        }

        return composer.GetResultTexture();
    }

    /// <summary>
    /// Gives tile names in painting order, lowest first, or null for a kind with neither a case
    /// below nor a preview name. An IceBomb of colour Marble2 gives "marble_pig" and then
    /// "ice_bomb".
    /// </summary>
    public static List<string>? GetSpriteNamesForElement(M3Element elem)
    {
        var preview = elem.kind.GetSpriteNameForPreview();
        // A MatchAround piece takes its corner from its first connect direction, so UpLeft gives
        // "ma_top_left"; with no direction the suffix is null and the name is plain "ma".
        return elem.kind switch
        {
            M3ElementKind.Marble or M3ElementKind.ColorizedBlocker => [$"{preview}_{GetSuffixForColor(elem.color)}"],
            M3ElementKind.IceBomb => [$"marble_{GetSuffixForColor(elem.color)}", "ice_bomb"],
            M3ElementKind.Trash or M3ElementKind.Box or M3ElementKind.Granite or M3ElementKind.Ground
                or M3ElementKind.Fireworks or M3ElementKind.IceCube or M3ElementKind.HoneyPot
                or M3ElementKind.StaticGranite or M3ElementKind.JellyCube => [$"{preview}_{elem.lives}"],
            M3ElementKind.GoldGround => [$"ground_{elem.lives}", "gold"],
            M3ElementKind.Cupcake => [elem.lives != 0 ? "cupcake_64_on" : "cupcake_64_off"],
            M3ElementKind.MatchAround => ["ma" + GetSuffixForMatchAroundSprite(
                (elem as M3CupcakeElem)?.connectDirections.directions.FirstOrDefault(M3Direction.None)
                    ?? M3Direction.None)],
            M3ElementKind.Spring => [(elem as M3SpringElement)?.isHor == true ? "spring_hor" : "spring_vert"],
            _ => preview == null ? null : [preview],
        };
    }

    public static string GetSuffixForColor(M3Color color) => color switch
    {
        M3Color.Random => "random",
        M3Color.Marble1 => "firefly",
        M3Color.Marble2 => "pig",
        M3Color.Marble3 => "red-bird",
        M3Color.Marble4 => "mouse",
        M3Color.Marble5 => "owl",
        M3Color.Marble6 => "cat",
        M3Color.Marble7 => "chicken",
        M3Color.Marble8 => "rabbit",
        M3Color.Marble9 => "frog",
        M3Color.Marble10 => "fox",
        M3Color.Coin => "coin",
        M3Color.Chameleon => "chameleon",
        _ => "",
    };

    public static string? GetSuffixForMatchAroundSprite(M3Direction corner) => corner switch
    {
        M3Direction.UpRight => "_top_right",
        M3Direction.UpLeft => "_top_left",
        M3Direction.DownRight => "_bottom_right",
        M3Direction.DownLeft => "_bottom_left",
        _ => null,
    };

    /// <summary>
    /// The order of the calls is the order of the layers: what is painted later lies over what came
    /// before, so a cover follows the thing it covers. Walls and topazes are not painted.
    /// </summary>
    private static void DrawCell(TextureComposer composer, M3Tier tier, M3Cell cell, int r, int c)
    {
        composer.DrawCellObjectAt("cell", r, c);
        if (cell.blocker is { } cover && CellCoverName(cover) is { } coverName)
        {
            composer.DrawCellObjectAt(coverName, r, c);
        }

        if (tier.elemWays[r, c] is M3HeartsLine line && WayName(line.alignment) is { } wayName)
        {
            composer.DrawCellObjectAt(wayName, r, c);
        }

        if (tier.elements[r, c] is { } element)
        {
            foreach (var name in GetSpriteNamesForElement(element) ?? [])
            {
                composer.DrawCellObjectAt(name, r, c);
            }

            if (element.blocker is { } blocker)
            {
                composer.DrawCellObjectAt(ElementCoverName(blocker), r, c);
            }
        }

        // Level 0 is the plain spawner, and 1 to 3 have pictures with their number, such as
        // "custom_spawner_2"; any other level paints nothing.
        if (cell.hasSpawner && cell.spawnerLevel is >= 0 and <= 3)
        {
            composer.DrawTopCellObjectAt(cell.spawnerLevel == 0 ? "spawner" : $"custom_spawner_{cell.spawnerLevel}", r, c);
        }

        if (cell.hasExit)
        {
            composer.DrawBotCellObjectAt("exit", r, c);
        }

        if (cell.portalEnter != null)
        {
            composer.DrawBotCellObjectAt("portal_enter", r, c);
        }

        if (cell.portalExit != null)
        {
            composer.DrawTopCellObjectAt("portal_exit", r, c);
        }
    }

    /// <summary>
    /// Slime and snow put their lives into the name, so snow with 2 lives is "tile_2".
    /// </summary>
    private static string? CellCoverName(M3CellBlocker cover) => cover.cellBlockerKind switch
    {
        M3CellBlockerKind.Slime => $"slime_{cover.lives}",
        M3CellBlockerKind.Honey => "honey",
        M3CellBlockerKind.Snow => $"tile_{cover.lives}",
        _ => null,
    };

    /// <summary>
    /// Never null: a kind without a name of its own falls back to its lives as plain digits, so 3
    /// lives give "3".
    /// </summary>
    private static string ElementCoverName(M3ElementBlocker blocker) => blocker.elemBlockerKind switch
    {
        M3ElementBlockerKind.Chain => $"chain_{blocker.lives}",
        M3ElementBlockerKind.Ice => $"icecube_{blocker.lives}",
        M3ElementBlockerKind.Gold => "crystal",
        M3ElementBlockerKind.Turn => "turn",
        M3ElementBlockerKind.Jelly => $"jelly_{blocker.lives}",
        _ => blocker.lives.ToString(System.Globalization.CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// A line looks the same whichever way it runs, so both directions share a picture: UpToRight
    /// and RightToUp both give "heart_way_corner_1".
    /// </summary>
    private static string? WayName(M3WallLikeAlignment alignment) => alignment switch
    {
        M3WallLikeAlignment.Horizontal or M3WallLikeAlignment.LeftToRight or M3WallLikeAlignment.RightToLeft =>
            "heart_way_line_hor",
        M3WallLikeAlignment.Vertical or M3WallLikeAlignment.UpToDown or M3WallLikeAlignment.DownToUp =>
            "heart_way_line_vert",
        M3WallLikeAlignment.FirstQuad or M3WallLikeAlignment.UpToRight or M3WallLikeAlignment.RightToUp =>
            "heart_way_corner_1",
        M3WallLikeAlignment.SecondQuad or M3WallLikeAlignment.LeftToUp or M3WallLikeAlignment.UpToLeft =>
            "heart_way_corner_2",
        M3WallLikeAlignment.ThirdQuad or M3WallLikeAlignment.DownToLeft or M3WallLikeAlignment.LeftToDown =>
            "heart_way_corner_3",
        M3WallLikeAlignment.FourthQuad or M3WallLikeAlignment.RightToDown or M3WallLikeAlignment.DownToRight =>
            "heart_way_corner_4",
        _ => null,
    };
}
