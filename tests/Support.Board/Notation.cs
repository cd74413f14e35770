namespace Quillbrook.Support.Board;

/// <summary>
/// Boards as text. Rows are parted by <c>|</c> or a line break and cells by spaces. A cell is a piece followed by any
/// number of <c>+marks</c>; digits at the end of a name are its lives or its number.
/// <code>
/// R G B Y P O     marbles: red, green, blue, yellow, purple, orange; also K pig, C cat, W rabbit, $ coin, * chameleon
/// ? . #           a marble of a drawn colour; an empty cell; no cell
/// box2 icecube3   any element kind by its name; also bomb2 bomb3 bomb4 hspring vspring
/// bigsouvenir &amp;   a root and, joined to it, its fillers; matcharoundwhole likewise
/// heart1 pair1    the ends of path 1, with +way1 on the cells between them
/// cupcake mold    join their like neighbours; +wantsFox3 makes a mold's counter
/// matcharound     four in a square make one block, each piece joined across its own corner
/// +R              the colour of a piece that is no marble
/// +ice2 +chain +vine +jelly +gold +turn      covers of the piece
/// +snow2 +honey +slime +mist1                covers of the cell
/// +topaz +topaz2x1 +worm                     buried here, width by height
/// +spawn +spawn1 +exit +in1 +out1            spawners, a souvenir exit, the ends of portal 1
/// +up +left +right +walltop +wallleft        gravity and walls
/// +timer3 +empty +protected                  an ice bomb's count, spent fireworks, no pre-level booster here
/// </code>
/// </summary>
public static class Notation
{
    private static readonly Dictionary<string, M3Color> Colors = new()
    {
        ["R"] = M3Color.Marble3,
        ["G"] = M3Color.Marble9,
        ["B"] = M3Color.Marble4,
        ["Y"] = M3Color.Marble7,
        ["P"] = M3Color.Marble5,
        ["O"] = M3Color.Marble10,
        ["K"] = M3Color.Marble2,
        ["C"] = M3Color.Marble6,
        ["W"] = M3Color.Marble8,
        ["$"] = M3Color.Coin,
        ["*"] = M3Color.Chameleon,
        ["?"] = M3Color.Random,
    };

    public static M3Color ColorOf(string letter) => Colors[letter];

    public static bool TryGetColor(string letter, out M3Color color) => Colors.TryGetValue(letter, out color);

    /// <summary>The live pieces and their covers, rows parted by <c>|</c>. Nothing of the cells is written.</summary>
    public static string Write(M3EngineLine engine) => string.Join('|', engine.EnumerateCoordinates()
        .GroupBy(at => at.Row, at => engine.GetCellAt(at) == null ? "#" : Write(engine.GetElementAt(at)))
        .Select(row => string.Join(' ', row)));

    public static string Write(M3Element? element)
    {
        string piece = element switch
        {
            null => ".",
            { kind: M3ElementKind.Marble } => Colors.FirstOrDefault(pair => pair.Value == element.color).Key ?? "?",
            M3SpringElement spring => spring.isHor ? "hspring" : "vspring",
            _ when M3DataHelper.KindIsEvoBomb(element.kind) => Name(element.kind, 1)["evo".Length..],
            _ when element.kind.IsMulticellFillerKind() => "&",
            _ => Name(element.kind, element.lives),
        };
        return element?.blocker is { } cover ? $"{piece}+{Name(cover.elemBlockerKind, cover.lives)}" : piece;
    }

    /// <summary>Splits "snow2" into its name and its number.</summary>
    internal static (string Name, int? Number) Split(string word)
    {
        string name = word.TrimEnd("0123456789".ToCharArray());
        return (name, int.TryParse(word.AsSpan(name.Length), out int number) ? number : null);
    }

    private static string Name(Enum kind, int lives) => $"{kind}{(lives == 1 ? "" : lives)}".ToLowerInvariant();
}
