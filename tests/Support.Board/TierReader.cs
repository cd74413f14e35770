/*
 * Builds a tier from a text drawing in two passes. The first walks the words row by row and turns
 * each one but # into a cell, its piece and the marks on both; pieces not written as a colour, and
 * marks that refer to other cells, are noted in links. The second, JoinPieces, goes through those
 * notes and connects portals, heart paths, fillers and like neighbours. One reader holds one tier
 * and its notes, so Read makes a new reader for each text.
 */
namespace Quillbrook.Support.Board;

/// <summary>Reads the board of a tier from <see cref="Notation"/>.</summary>
internal sealed class TierReader
{
    /// <summary>
    /// The order counts: LayPath takes the first side that fits and ClaimFillers visits sides in
    /// turn, so it decides how an ambiguous path runs and how fillers are ordered.
    /// </summary>
    private static readonly M3Direction[] Sides = [M3Direction.Up, M3Direction.Right, M3Direction.Down, M3Direction.Left];

    private readonly M3Tier tier = new();

    /// <summary>What can only be joined up once the whole board is read: portals, heart paths and fillers.</summary>
    private readonly List<(string Name, int? Number, Position At)> links = [];

    public static M3Tier Read(string text)
    {
        const StringSplitOptions Tidy = StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries;
        // A bar or a line break ends a row, and blank rows vanish without taking a number. So ". #
        // & | ." gives rows of three words and one: a board of 2 rows by 3 columns.
        string[][] rows = [.. text.Split(['|', '\n'], Tidy).Select(row => row.Split(' ', Tidy))];
        var reader = new TierReader();
        // The widest row sets the column count, and places past the end of a shorter row get no
        // cell. Text without a word has no widest row, so Max throws InvalidOperationException.
        reader.tier.Create(rows.Length, rows.Max(row => row.Length));
        foreach (var (row, words) in rows.Index())
        {
            // Words are numbered before # is filtered out, so a hole still takes up its column: in
            // ". # &" the & lands in column 2.
            foreach (var (col, word) in words.Index().Where(entry => entry.Item != "#"))
            {
                reader.ReadCell(new Position(row, col), word.Split('+'));
            }
        }

        // Must wait for the whole board, because an entry can be read before its exit and a root
        // before the fillers below it.
        reader.JoinPieces();
        return reader.tier;
    }

    private static bool IsNamed<T>(string name, out T kind)
        where T : struct, Enum => Enum.TryParse(name, ignoreCase: true, out kind);

    private static T WithLives<T>(T cover, int? lives)
        where T : M3Blocker
    {
        cover.SetLives(lives ?? 1);
        return cover;
    }

    /// <summary>
    /// Kinds with a class of their own must get it here, because the type patterns in TryMarkPiece
    /// and JoinPieces look for that class and would pass a plain M3Element by.
    /// </summary>
    private static M3Element NewElement(M3ElementKind kind) => kind switch
    {
        M3ElementKind.Spring => new M3SpringElement(),
        M3ElementKind.Fireworks => new M3FireworksElement(),
        M3ElementKind.Heart => new M3HeartsElem(),
        M3ElementKind.HeartPair => new M3HeartPair(),
        M3ElementKind.Cupcake => new M3CupcakeElem(),
        M3ElementKind.MatchAround => new MatchAroundElement(),
        M3ElementKind.Mold => new M3MoldElem(),
        M3ElementKind.BigSouvenir => new BigSouvenirElement(),
        M3ElementKind.MatchAroundWhole => new MatchAroundWholeElement(),
        _ => new M3Element { kind = kind },
    };

    private void ReadCell(Position at, string[] words)
    {
        var cell = tier.cells[at.Row, at.Column] = new M3Cell { row = at.Row, col = at.Column };
        var piece = ReadPiece(words[0], at);
        (piece.row, piece.col) = (at.Row, at.Column);
        foreach (string mark in words[1..])
        {
            // The piece is offered the mark first, so a name that both would accept lands on the
            // piece.
            if (!TryMarkPiece(piece, mark) && !TryMarkCell(cell, mark))
            {
                throw new FormatException($"\"+{mark}\" at {at} is no mark.");
            }
        }

        // As in a shipped level, an ordinary marble is a cell with no element.
        bool isOrdinary = piece is { kind: M3ElementKind.Marble, color: M3Color.Random, blocker: null };
        // Decided after the marks are applied, so a random marble that was given a colour or a
        // blocker keeps its element.
        tier.elements[at.Row, at.Column] = isOrdinary ? null : piece;
    }

    private M3Element ReadPiece(string word, Position at)
    {
        if (Notation.TryGetColor(word, out var color))
        {
            return new M3Element { kind = M3ElementKind.Marble, color = color };
        }

        var (name, number) = Notation.Split(word);
        links.Add((name, number, at));
        // The heart arm must precede the general one: its name is a kind too, but its number says
        // which path it belongs to, not how many lives it has. A bomb's number is part of its
        // kind: 2 gives EvoBomb2, and Enum.Parse throws if there is no such kind.
        return name switch
        {
            "." => NewElement(M3ElementKind.NoPlace),
            "&" => NewElement(M3ElementKind.None),
            "bomb" => NewElement(Enum.Parse<M3ElementKind>($"EvoBomb{number}")),
            "hspring" or "vspring" => new M3SpringElement(name == "hspring"),
            "heart" => NewElement(M3ElementKind.Heart),
            "pair" => NewElement(M3ElementKind.HeartPair),
            _ when IsNamed(name, out M3ElementKind kind) => Living(NewElement(kind)),
            _ => throw new FormatException($"\"{word}\" at {at} is no piece."),
        };

        M3Element Living(M3Element element)
        {
            element.SetLives(number ?? 1);
            return element;
        }
    }

    /// <summary>
    /// Returns false for a mark that is unknown or does not suit the piece, such as empty on
    /// anything but fireworks; ReadCell then tries the cell.
    /// </summary>
    private static bool TryMarkPiece(M3Element piece, string mark)
    {
        var (name, number) = Notation.Split(mark);
        switch (name)
        {
            case var _ when Notation.TryGetColor(name, out var color):
                piece.color = color;
                return true;
            case var _ when IsNamed(name, out M3ElementBlockerKind cover):
                piece.blocker = WithLives(new M3ElementBlocker { elemBlockerKind = cover }, number);
                return true;
            case "timer":
                piece.timerValue = number ?? 1;
                return true;
            case "empty" when piece is M3FireworksElement fireworks:
                fireworks.isEmpty = true;
                return true;
            // What follows "wants" must name a mold kind, and the number is the count, or 1 if
            // absent.
            case ['w', 'a', 'n', 't', 's', .. var food] when piece is M3MoldElem mold && IsNamed(food, out M3MoldKind kind):
                (mold.isCounter, mold.targetKind, mold.targetCount) = (true, kind, number ?? 1);
                return true;
            default:
                return false;
        }
    }

    private bool TryMarkCell(M3Cell cell, string mark)
    {
        var (name, number) = Notation.Split(mark);
        // A topaz mark can hold two numbers around an x. With 2x3 after the kind, the first split
        // takes 3 as the height; once the x is trimmed, the second takes 2 as the width. Either
        // one defaults to 1.
        var (buried, width) = Notation.Split(name.TrimEnd('x'));
        switch (name)
        {
            case var _ when IsNamed(name, out M3CellBlockerKind cover):
                cell.blocker = WithLives(new M3CellBlocker { cellBlockerKind = cover }, number);
                break;
            case var _ when IsNamed(name, out M3Direction gravity):
                cell.gravity = gravity;
                break;
            case var _ when IsNamed(buried, out M3TopazKind kind):
                cell.topaz =
                    new M3Topaz { row = cell.row, col = cell.col, kind = kind, width = width ?? 1, height = number ?? 1 };
                break;
            case "mist":
                cell.dynamicBlocker = WithLives(new M3CellDynamicBlocker { kind = M3CellDynamicBlockerKind.Mist }, number);
                break;
            case "spawn":
                (cell.hasSpawner, cell.spawnerLevel) = (true, number ?? 0);
                break;
            case "exit":
                cell.hasExit = true;
                break;
            case "protected":
                cell.isProtectedFromCustomAutoSpawn = true;
                break;
            case "walltop":
                tier.horWalls[cell.row, cell.col] = new M3Wall { row = cell.row, col = cell.col, horizontal = true };
                break;
            case "wallleft":
                tier.vertWalls[cell.row, cell.col] = new M3Wall { row = cell.row, col = cell.col };
                break;
            case "in" or "out" or "way":
                // Nothing changes on the cell itself; the number groups these positions for
                // Linked.
                links.Add((name, number, cell.Position));
                break;
            default:
                return false;
        }

        return true;
    }

    private void JoinPieces()
    {
        foreach (var (name, number, at) in links)
        {
            switch (name, ElementAt(at))
            {
                case ("in", _):
                    // Exactly one exit must carry the entry's number, or Single throws. An entry
                    // and an exit that both lack a number match, since null equals null.
                    var exit = Linked("out", number).Single();
                    new M3Portal { row = at.Row, col = at.Column, tRow = exit.Row, tCol = exit.Column }
                        .Connect(tier.cells[at.Row, at.Column]!, tier.cells[exit.Row, exit.Column]!);
                    break;
                case ("heart", M3HeartsElem heart):
                    LayPath(heart, Linked("way", number), Linked("pair", number).Single());
                    break;
                case ("bigsouvenir", BigSouvenirElement root):
                    ClaimFillers(root, root.Fillers, M3ElementKind.BigSouvenirFiller, at);
                    break;
                case ("matcharoundwhole", MatchAroundWholeElement root):
                    ClaimFillers(root, root.Fillers, M3ElementKind.MatchAroundWholeFiller, at);
                    break;
                // Pieces marked by an earlier square are passed over. In a block of 2 rows by 4
                // columns, (0, 0) marks columns 0 and 1, then (0, 2) starts the next square.
                case ("matcharound", MatchAroundElement piece) when piece.connectDirections.directions.Count == 0:
                    MarkCorners(piece);
                    break;
                case ("cupcake", M3CupcakeElem piece):
                    JoinLikeNeighbours(piece, piece.connectDirections);
                    break;
                case ("mold", M3MoldElem piece):
                    JoinLikeNeighbours(piece, piece.connectDirections);
                    break;
            }
        }
    }

    /// <summary>
    /// Gives a new list each time, which LayPath needs: it empties its list while links is still
    /// being enumerated.
    /// </summary>
    private List<Position> Linked(string name, int? number) =>
        [.. links.Where(link => link.Name == name && link.Number == number).Select(link => link.At)];

    /// <summary>
    /// Callers ask for neighbours beyond the edge, so the cell is checked before the array is
    /// indexed. Null means no cell or an ordinary marble.
    /// </summary>
    private M3Element? ElementAt(Position at) =>
        tier.CellAt(at.Row, at.Column) == null ? null : tier.elements[at.Row, at.Column];

    private void LayPath(M3HeartsElem heart, List<Position> between, Position end)
    {
        List<Position> path = [heart.Position];
        while (between.Count > 0)
        {
            // Remove both tests a neighbour and takes it, so no position is used twice. From a
            // heart at (0, 0) with ways at (1, 1) and (0, 1), the path goes right to (0, 1), then
            // down to (1, 1). First throws if no remaining way touches the last position.
            path.Add(Sides.Select(side => path[^1] + side).First(between.Remove));
        }

        heart.wayPoints = [.. path.Append(end).Select(at => new M3HeartsLine(at.Row, at.Column) { main = heart })];
        var pair = (M3HeartPair)ElementAt(end)!;
        pair.main = heart;
        heart.SetPair(pair);
    }

    private void ClaimFillers(M3Element root, List<Point> fillers, M3ElementKind fillerKind, Position from)
    {
        foreach (var side in Sides)
        {
            if (ElementAt(from + side) is { kind: M3ElementKind.None } filler)
            {
                // Changing the kind before recursing marks the piece as taken, which ends the
                // flood and keeps a later root from claiming it.
                filler.kind = fillerKind;
                // Offsets run from the root as column, then row: a filler one row below it is (0,
                // 1).
                fillers.Add(new Point(filler.col - root.col, filler.row - root.row));
                ClaimFillers(root, fillers, fillerKind, filler.Position);
            }
        }
    }

    /// <summary>
    /// Pieces are read row by row, so the first unmarked one is the top left of its square. Each piece joins only
    /// across the corner that it occupies; a square cut short by the board's edge leaves its other pieces unmarked.
    /// </summary>
    private void MarkCorners(MatchAroundElement topLeft)
    {
        (M3Direction Corner, Position At)[] square =
        [
            (M3Direction.UpLeft, topLeft.Position),
            (M3Direction.UpRight, topLeft.Position + M3Direction.Right),
            (M3Direction.DownLeft, topLeft.Position + M3Direction.Down),
            (M3Direction.DownRight, topLeft.Position + M3Direction.DownRight),
        ];
        foreach (var (corner, at) in square)
        {
            if (ElementAt(at) is MatchAroundElement { connectDirections.directions.Count: 0 } piece)
            {
                piece.connectDirections.AddDirection(corner);
            }
        }
    }

    /// <summary>
    /// Adds sides to this piece only; the neighbour gets the opposite side when its own note is
    /// reached.
    /// </summary>
    private void JoinLikeNeighbours(M3Element piece, M3DirectionGroup joins)
    {
        foreach (var side in Sides.Where(side => ElementAt(piece.Position + side)?.kind == piece.kind))
        {
            joins.AddDirection(side);
        }
    }
}
