namespace Quillbrook.Board.Model;

// The rules raise an error for a number that names no kind, colour or direction, and they would do so in the middle of
// a move. Goals and spawners are left out: loading replaces those that cannot be played.
internal sealed partial class LevelValidator
{
    private void CheckValues()
    {
        Array.ForEach(tier.Colors ?? [], color => CheckDefined(color, "the list of colours", "colour"));
        TetrisModel?[] figures = [tier.TetrisS, tier.TetrisT, tier.TetrisSquare, tier.TetrisG, tier.TetrisLine];
        foreach (var figure in figures)
        {
            CheckDefined(figure?.Color ?? default, "a figure goal", "colour");
        }

        foreach (var cell in tier.Cells ?? [])
        {
            var owner = $"the cell at {Address(cell)}";
            CheckDefined(cell.Gravity, owner, "gravity");
            CheckCover(cell.Blocker, cell.Blocker?.Kind ?? default, owner);
            CheckCover(cell.DynamicBlocker, cell.DynamicBlocker?.Kind ?? default, owner);
            CheckDefined(cell.Topaz?.Kind ?? default, owner, "topaz kind");
        }

        foreach (var element in tier.Elements ?? [])
        {
            var owner = $"the element at {Address(element)}";
            CheckDefined(element.Color, owner, "colour");
            CheckCover(element.Blocker, element.Blocker?.Kind ?? default, owner);
            if (element is M3HeartsElementModel hearts)
            {
                CheckCover(hearts.PairedElementBlocker, hearts.PairedElementBlocker?.Kind ?? default, owner);
            }

            if (element is M3CupcakeElementModel piece)
            {
                Array.ForEach(piece.Connections?.Directions ?? [], side => CheckDefined(side, owner, "side"));
            }

            if (element is M3MoldElementModel mold)
            {
                CheckDefined(mold.MoldKind, owner, "mold kind");
            }
        }
    }

    private void CheckCover<TKind>(M3BlockerModel? cover, TKind kind, string owner)
        where TKind : struct, Enum
    {
        CheckDefined(cover?.Target ?? default, owner, "cover");
        CheckDefined(kind, owner, "cover kind");
    }

    private void CheckDefined<T>(T value, string owner, string what)
        where T : struct, Enum
    {
        if (!Enum.IsDefined(value))
        {
            // An undefined value prints as its number.
            throw Fault($"{owner} has the unknown {what} {value}");
        }
    }
}
