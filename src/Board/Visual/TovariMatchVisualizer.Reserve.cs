using System.Collections;

namespace Quillbrook.Board.Visual;

// Views that one move calls for many of at once, cloned while the level loads rather than in the frame that resolves
// the move. The counts stay small for memory's sake: what a move needs beyond them is cloned when it is needed.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>The most cells in a row or a column of the board: what a line bonus clears.</summary>
    public int LongestLine => Math.Max(endRow - startRow, endCol - startCol) + 1;

    /// <summary>Fills the pool for the board that has just been built, over frames by the engine's step budget.</summary>
    public IEnumerator FillPool()
    {
        foreach (var (prototype, count) in Reserve())
        {
            Match3Pool.Fill(prototype, count, Node.Scene!);
            if (engine.CheckStepBudget())
            {
                yield return null;
            }
        }
    }

    /// <summary>How many of each prototype to keep ready, from the board's size and colours and what it holds.</summary>
    private Dictionary<Node, int> Reserve()
    {
        // A lightning strikes every piece of one colour, and a large move clears about half the board.
        var line = LongestLine;
        var colours = Math.Max(1, engine.colors.Count);
        var share = (m_cellViews.Count + colours - 1) / colours;
        var half = (m_cellViews.Count + 1) / 2;
        var wanted = new Dictionary<Node, int>();
        void Want(Node? prototype, int count)
        {
            if (prototype is not null)
            {
                wanted[prototype] = Math.Max(count, wanted.GetValueOrDefault(prototype));
            }
        }

        // Each piece that falls in stands in a container of its own, beside those of the pieces that it replaces until
        // they have played their end, and shows no colour until it lands.
        Want(ElementsConfig.ElementView?.Node ?? Match3Pool.Prototype(nameof(M3ElementView)), half);
        Want(PrototypeOf(new M3Element { kind = M3ElementKind.Marble, color = M3Color.Random }), line);
        foreach (var colour in engine.colors)
        {
            Want(PrototypeOf(new M3Element { kind = M3ElementKind.Marble, color = colour }), share);
            Want(ElementsConfig.CreateDestroyViewProto(M3ElementKind.Marble, colour, 1)?.Node, line);
        }

        // What the board holds leaves debris at each life it loses.
        foreach (var element in engine.EnumerateElements().Where(element => element.kind != M3ElementKind.Marble))
        {
            for (var lives = Math.Max(1, element.lives); lives > 0; lives--)
            {
                Want(ElementsConfig.CreateDestroyViewProto(element, lives)?.Node, 2);
            }
        }

        // Any match may make a bonus, and a bonus sets off its own effects.
        foreach (var bonus in ElementsConfig.BonusSet?.Bonuses.Values.AsEnumerable() ?? [])
        {
            Want(bonus.View?.Node, 2);
            Want(bonus.DestroyView?.Node, 2);
        }

        var names = EffectsNames;
        (string Name, int Count)[] effects =
        [
            (names.CellGlow, half), (names.LightningStrike, share), (names.BonusCreate, 2), (names.Firefly, 4),
            (names.GravityMerge, 2), (names.LightningMain, 2), (names.LightningEnd, 2), (names.KiteStart, 2),
            (names.KiteHit, 2), (names.KiteTarget, 2), (names.KiteArrowTarget, 2), (names.Rocket, 2),
            (names.Ray, 2), (names.BombExplosion, 1), (names.Swap, 1),
        ];
        foreach (var (name, count) in effects)
        {
            Want(Effects.Get(name).EffectView?.Node ?? Match3Pool.Prototype(name), count);
        }

        return wanted;
    }

    /// <summary>The prototype that <see cref="UpdateElementViewInternal"/> takes for the element.</summary>
    private Node? PrototypeOf(M3Element element) =>
        ElementsConfig.CreateViewProto(element)?.Node
        ?? (M3DataHelper.BaseViewName(element) is { } name ? Match3Pool.Prototype(name) : null);
}
