/*
 * Turns the name of a thumbnail picture into a small texture, painting it on first request and
 * handing out the stored one after that. Find is the way in: on a miss it calls Paint, which has
 * SplitLives take a trailing number off the name, picks shapes by the remaining stem and draws
 * them with a TilePainter. Stems without a case of their own go to TryMarble and then to a test
 * for a bare number; if both fail the result is null. The cache belongs to the instance and is not
 * emptied, so users of the same name share one texture.
 */
using System.Globalization;
using Quillbrook.Platform.Rendering;

namespace Quillbrook.Editor.Constructor.Thumbnails;

/// <summary>
/// The small pictures of the tier thumbnails, painted once per name: a round, lit shape in the family's colour,
/// darker for more lives. Unknown names give none.
/// </summary>
public sealed class ThumbnailTiles
{
    /// <summary>
    /// Equal to the default cellSize of TextureComposer, so a tile covers a cell pixel for pixel.
    /// The composer crops pictures and does not scale them: with cells of 48 it would show only the
    /// bottom-left 48 by 48 pixels of a tile.
    /// </summary>
    public const int Size = 64;

    /// <summary>
    /// Keyed by what follows the prefix in a name, with exact case. One entry serves both families
    /// in TryMarble, so a new colour gives a marble and a colorized blocker at once.
    /// </summary>
    private static readonly Dictionary<string, Color> MarbleHues = new()
    {
        ["firefly"] = Color.Hex("#F2D45C"),
        ["pig"] = Color.Hex("#F29BB5"),
        ["red-bird"] = Color.Hex("#D9413B"),
        ["mouse"] = Color.Hex("#A7A9B8"),
        ["owl"] = Color.Hex("#9A6B3F"),
        ["cat"] = Color.Hex("#E8863A"),
        ["chicken"] = Color.Hex("#F6E9CC"),
        ["rabbit"] = Color.Hex("#C9B7E8"),
        ["frog"] = Color.Hex("#4CAF50"),
        ["fox"] = Color.Hex("#C8552B"),
        ["coin"] = Color.Hex("#D9A441"),
        ["chameleon"] = Color.Hex("#2A8C8C"),
        ["random"] = Color.Hex("#8C8FA8"),
    };

    /// <summary>
    /// Null is stored as well, so an unknown name goes through Paint only once.
    /// </summary>
    private readonly Dictionary<string, Texture?> made = [];

    public Texture? Find(string name)
    {
        if (!made.TryGetValue(name, out var tile))
        {
            made[name] = tile = Paint(name);
        }

        return tile;
    }

    private static Texture? Paint(string name)
    {
        // The cases below compare the stem, so "box_1" and "box_3" share one; lives is 0 when the
        // name has no number, and cases that do not use it paint the same picture for any number.
        var (stem, lives) = SplitLives(name);
        // Shapes are placed in fractions of the tile, with (0, 0) at its centre and y pointing up,
        // so an edge lies 0.5 away.
        var canvas = new TilePainter(Size);
        switch (stem)
        {
            case "cell":
                canvas.Box(0.47f, 0.12f, Color.Hex("#2E3A67") * 0.92f, Color.Hex("#D9A441"));
                break;
            case "tile":
                // Here lives raise the opacity instead of darkening the colour: 1 gives an alpha
                // of 0.65 and 2 gives 0.85. Slime, ice cubes and jelly follow the same pattern
                // with their own steps.
                canvas.Box(0.44f, 0.2f, new Color(0.95f, 0.97f, 1f, 0.45f + (0.2f * lives)), null);
                break;
            case "honey":
                canvas.Box(0.44f, 0.2f, Color.Hex("#E8A83A") * 0.75f, null);
                break;
            case "slime":
                canvas.Box(0.44f, 0.3f, new Color(0.45f, 0.8f, 0.3f, 0.45f + (0.15f * lives)), null);
                break;
            // The bar runs from edge to edge, so the lines of neighbouring cells join into one
            // path.
            case "heart_way_line_hor":
                canvas.Bar(new(-0.5f, 0), new(0.5f, 0), 0.12f, Color.Hex("#F29BB5"));
                break;
            case "heart_way_line_vert":
                canvas.Bar(new(0, -0.5f), new(0, 0.5f), 0.12f, Color.Hex("#F29BB5"));
                break;
            // The number is a direction here, not a count of lives. Any other number fails the
            // guard, falls to the default and ends as null.
            case "heart_way_corner" when lives is >= 1 and <= 4:
                var quad = lives - 1;
                Vector2 up = new(0, 0.5f), right = new(0.5f, 0);
                // Corners go anticlockwise: 1 joins up and right, 2 up and left, 3 down and left,
                // 4 down and right. "heart_way_corner_3" therefore draws its two arms from the
                // centre to the bottom and left edges.
                var (a, b) = quad switch { 0 => (up, right), 1 => (up, -right), 2 => (-up, -right), _ => (-up, right) };
                canvas.Bar(Vector2.Zero, a, 0.12f, Color.Hex("#F29BB5"));
                canvas.Bar(Vector2.Zero, b, 0.12f, Color.Hex("#F29BB5"));
                break;
            case "no_place":
                canvas.Bar(new(-0.3f, -0.3f), new(0.3f, 0.3f), 0.08f, Color.Hex("#9C2F4A"));
                canvas.Bar(new(-0.3f, 0.3f), new(0.3f, -0.3f), 0.08f, Color.Hex("#9C2F4A"));
                break;
            case "cherry":
                canvas.Disc(new(-0.15f, -0.1f), 0.18f, Color.Hex("#C2263A"));
                canvas.Disc(new(0.15f, -0.12f), 0.18f, Color.Hex("#C2263A"));
                canvas.Bar(new(0, 0.3f), new(-0.15f, 0), 0.04f, Color.Hex("#4CAF50"));
                break;
            case "souvenir" or "big_souvenir":
                canvas.Diamond(stem == "souvenir" ? 0.34f : 0.45f, Color.Hex("#D9A441"));
                break;
            case "ice_bomb":
                canvas.Ring(0.3f, 0.06f, Color.Hex("#BEE6F5"));
                break;
            case "trash" or "granite" or "static_granite":
                canvas.Box(0.4f, 0.18f, Shade(Color.Hex(stem == "trash" ? "#6B5B4A" : "#8D8A99"), lives), null);
                break;
            case "box":
                canvas.Box(0.4f, 0.08f, Shade(Color.Hex("#A8733E"), lives), Color.Hex("#5E3B1C"));
                canvas.Bar(new(-0.35f, -0.35f), new(0.35f, 0.35f), 0.05f, Color.Hex("#5E3B1C"));
                break;
            case "ground":
                canvas.Box(0.46f, 0.14f, Shade(Color.Hex("#7A5230"), lives), null);
                break;
            case "gold":
                canvas.Ring(0.36f, 0.07f, Color.Hex("#F2C744"));
                break;
            case "bush" or "immo_bush":
                canvas.Disc(new(-0.15f, 0), 0.25f, Color.Hex(stem == "bush" ? "#3E8E41" : "#2A5E2C"));
                canvas.Disc(new(0.15f, 0.05f), 0.25f, Color.Hex(stem == "bush" ? "#4CAF50" : "#356F37"));
                break;
            case "fireworks":
                canvas.Disc(Vector2.Zero, 0.3f, Shade(Color.Hex("#9C2F4A"), lives));
                canvas.Bar(new(0, 0.25f), new(0, 0.45f), 0.05f, Color.Hex("#F2C744"));
                break;
            case "icecube":
                // From 0.62 alpha with one life to 0.98 with four.
                canvas.Box(0.42f, 0.12f, new Color(0.7f, 0.9f, 1f, 0.5f + (0.12f * lives)), Color.Hex("#E6F7FF"));
                break;
            case "jelly":
                canvas.Box(0.42f, 0.2f, new Color(0.95f, 0.45f, 0.7f, 0.45f + (0.12f * lives)), null);
                break;
            case "honey_pot":
                canvas.Disc(new(0, -0.05f), 0.32f, Shade(Color.Hex("#E8A83A"), lives));
                break;
            case "heart_left" or "heart_right":
                canvas.Disc(new(-0.12f, 0.05f), 0.2f, Color.Hex("#E0457B"));
                canvas.Disc(new(0.12f, 0.05f), 0.2f, Color.Hex("#E0457B"));
                canvas.Diamond(0.27f, Color.Hex("#E0457B"), new(0, -0.12f));
                break;
            // The 64 is part of the stem: the name ends in a word, so SplitLives leaves it whole.
            case "cupcake_64_on" or "cupcake_64_off":
                canvas.Box(0.4f, 0.25f, Color.Hex(stem.EndsWith("on", StringComparison.Ordinal) ? "#F29BB5" : "#B58A9A"), null);
                canvas.Disc(new(0, 0.12f), 0.12f, Color.Hex("#C2263A"));
                break;
            case "mold":
                canvas.Box(0.45f, 0.3f, Color.Hex("#6E4A8E"), null);
                break;
            // These names share one picture, so the thumbnail does not tell the corners of a block
            // apart.
            case "maw" or "ma_top_left" or "ma_top_right" or "ma_bottom_left" or "ma_bottom_right" or "ma":
                canvas.Box(0.44f, 0.16f, Color.Hex("#2A8C8C"), Color.Hex("#F6E9CC"));
                break;
            case "evo_bomb_random" or "evo_bomb-02" or "evo_bomb-03" or "evo_bomb-04":
                canvas.Disc(Vector2.Zero, 0.3f, Color.Hex("#241B35"));
                canvas.Ring(0.3f, 0.05f, Color.Hex("#D9A441"));
                break;
            case "kite_bonus":
                canvas.Diamond(0.36f, Color.Hex("#2A8C8C"));
                break;
            case "lightning":
                canvas.Bar(new(0.15f, 0.35f), new(-0.1f, 0), 0.08f, Color.Hex("#F2D45C"));
                canvas.Bar(new(-0.1f, 0), new(0.1f, 0), 0.08f, Color.Hex("#F2D45C"));
                canvas.Bar(new(0.1f, 0), new(-0.15f, -0.35f), 0.08f, Color.Hex("#F2D45C"));
                break;
            case "spring_hor":
                canvas.Bar(new(-0.35f, 0), new(0.35f, 0), 0.12f, Color.Hex("#D9A441"));
                break;
            case "spring_vert":
                canvas.Bar(new(0, -0.35f), new(0, 0.35f), 0.12f, Color.Hex("#D9A441"));
                break;
            case "chain":
                canvas.Bar(new(-0.4f, -0.4f), new(0.4f, 0.4f), 0.06f, Color.Hex("#C9C6D6"));
                canvas.Bar(new(-0.4f, 0.4f), new(0.4f, -0.4f), 0.06f, Color.Hex("#C9C6D6"));
                break;
            case "crystal":
                canvas.Diamond(0.2f, Color.Hex("#F2C744"), new(0.25f, 0.25f));
                break;
            case "turn":
                canvas.Ring(0.38f, 0.05f, Color.Hex("#F6E9CC"));
                break;
            // Drawn near the top edge, which leaves the middle of the tile free for what the cell
            // already shows. Only the colour tells the two spawners apart.
            case "spawner" or "custom_spawner":
                canvas.Diamond(0.16f, stem == "spawner" ? Color.Hex("#4CAF50") : Color.Hex("#D9A441"), new(0, 0.38f));
                break;
            case "exit":
                canvas.Bar(new(-0.3f, -0.42f), new(0.3f, -0.42f), 0.07f, Color.Hex("#D9A441"));
                break;
            // The entrance's ring sits 0.28 below the centre and the exit's 0.28 above it, so both
            // can be told apart in a cell that has the two.
            case "portal_enter":
                canvas.Ring(0.2f, 0.06f, Color.Hex("#5AB4E8"), new(0, -0.28f));
                break;
            case "portal_exit":
                canvas.Ring(0.2f, 0.06f, Color.Hex("#E8863A"), new(0, 0.28f));
                break;
            default:
                // Reached by stems without a case above, and by a heart corner with a number
                // outside 1 to 4. Colorized blockers become boxes and marbles discs, in the same
                // hue.
                if (TryMarble(stem, out var hue, out var colorized))
                {
                    if (colorized)
                    {
                        canvas.Box(0.4f, 0.2f, hue, Color.Hex("#241B35"));
                    }
                    else
                    {
                        canvas.Disc(Vector2.Zero, 0.36f, hue);
                    }

                    break;
                }

                // This tests the whole name, not the stem, so only a name made of digits alone
                // counts. "2" gives the ring a second measure of 0.08, "3" gives 0.10.
                if (int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var vine))
                {
                    canvas.Ring(0.42f, 0.04f + (0.02f * vine), Color.Hex("#3E8E41"));
                    break;
                }

                return null;
        }

        return canvas.Texture;
    }

    private static bool TryMarble(string stem, out Color hue, out bool colorized)
    {
        foreach (var (prefix, isColorized) in new[] { ("marble_", false), ("colorized_blocker_", true) })
        {
            // "marble_fox" looks up "fox" and "colorized_blocker_pig" looks up "pig". A known
            // prefix with an unknown colour does not match, and the tile ends as null.
            if (stem.StartsWith(prefix, StringComparison.Ordinal) && MarbleHues.TryGetValue(stem[prefix.Length..], out hue))
            {
                colorized = isColorized;
                return true;
            }
        }

        (hue, colorized) = (default, false);
        return false;
    }

    // "box_3" is the stem "box" with 3 lives; names without a number have none.
    private static (string Stem, int Lives) SplitLives(string name)
    {
        // Splits at the last underscore, so "heart_way_corner_2" gives "heart_way_corner" and 2.
        var cut = name.LastIndexOf('_');
        // Only plain digits count, without sign or spaces, and a number too large for an int fails
        // too; the whole name is then the stem. An underscore at the very start does not split, so
        // the stem is not empty after a split.
        return cut > 0 && int.TryParse(name[(cut + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var lives)
            ? (name[..cut], lives)
            : (name, 0);
    }

    /// <summary>
    /// Lives 0 and 1 keep the base colour, and each further life moves it 0.15 towards the dark
    /// tone: 3 lives give 0.3. The limit of 0.6 is reached at 5, so higher counts look alike and
    /// the family's colour still shows. Alpha is set to 1 whatever the inputs carry.
    /// </summary>
    private static Color Shade(Color color, int lives) =>
        Color.Lerp(color, Color.Hex("#241B35"), Math.Clamp((lives - 1) * 0.15f, 0, 0.6f)) with { A = 1 };
}
