using System.Collections;

namespace Quillbrook.Board.Engine;

// The views that the final blow calls for at once, cloned a few a frame while what comes before it plays out: those
// that its first round places, while the move that meets the goals plays, and those that firing all its bonuses
// together sets off, while the round before plays. Otherwise one frame copies dozens of them.
public sealed partial class M3EngineLine
{
    /// <summary>Clones made in each frame while they are readied: a few, so that none of those frames grows heavy.</summary>
    public const int FinalBlowClonesPerFrame = 3;

    private Routine? finalBlowViewsFill;

    /// <summary>
    /// How many of each prototype the final blow's first round takes at once when it places this many bonuses: one
    /// firefly, where they fly, and one spawn effect each, and of each kind that its powers make, half of them, since
    /// the kinds are drawn at random.
    /// </summary>
    public Dictionary<Node, int> FinalBlowViews(int bonuses)
    {
        var wanted = new Dictionary<Node, int>();
        if (bonuses <= 0)
        {
            return wanted;
        }

        var names = visualizer.EffectsNames;
        if (FinalBlowUsesFireflies)
        {
            Want(wanted, visualizer.Match3Pool.Prototype(names.Firefly), bonuses);
        }

        Want(wanted, EffectPrototype(names.BonusCreate), bonuses);
        foreach (var power in FinalBlowPowers)
        {
            var bonus = new M3Element { kind = matchStrategy.GenerateBonus(power) };
            Want(wanted, visualizer.ElementsConfig.CreateViewProto(bonus)?.Node, (bonuses + 1) / 2);
        }

        return wanted;
    }

    /// <summary>
    /// How many of each prototype firing every bonus of the board at once may take: together they can clear the whole
    /// board, so that each piece glows as it goes and a new one falls in for it, and where a lightning is among them,
    /// each piece may be struck. Besides, each lightning shows its body and its end, each bomb its explosion and each
    /// spring its two rays. None when the board holds no bonus.
    /// </summary>
    public Dictionary<Node, int> FinalBlowAftermath()
    {
        var wanted = new Dictionary<Node, int>();
        var bonuses = EnumerateElements().Where(CanFire).ToList();
        if (bonuses.Count == 0)
        {
            return wanted;
        }

        var names = visualizer.EffectsNames;
        var pieces = EnumerateElements().Count();
        Want(wanted, EffectPrototype(names.CellGlow), pieces);
        Want(wanted, visualizer.ElementsConfig.ElementView?.Node ?? visualizer.Match3Pool.Prototype(nameof(M3ElementView)), pieces);
        var lightnings = bonuses.Count(bonus => bonus.kind == M3ElementKind.Lightning);
        if (lightnings > 0)
        {
            Want(wanted, EffectPrototype(names.LightningStrike), pieces);
        }

        Want(wanted, EffectPrototype(names.LightningMain), lightnings);
        Want(wanted, EffectPrototype(names.LightningEnd), lightnings);
        Want(wanted, EffectPrototype(names.BombExplosion), bonuses.Count(bonus => M3DataHelper.KindIsEvoBomb(bonus.kind)));
        Want(wanted, EffectPrototype(names.Ray), 2 * bonuses.Count(bonus => bonus.kind == M3ElementKind.Spring));

        return wanted;
    }

    /// <summary>
    /// Starts cloning, a few a frame, what the final blow's first round places, or with <paramref name="aftermath"/>
    /// what firing the bonuses now on the board sets off, in place of any still being cloned. A bot's test plays no
    /// final blow, so it clones nothing.
    /// </summary>
    private void ReadyFinalBlowViews(bool aftermath)
    {
        StopRoutine(finalBlowViewsFill);
        finalBlowViewsFill = PlaysFrameByFrame ? StartRoutine(FillFinalBlowViews(aftermath, Node.Scene!)) : null;
    }

    /// <summary>
    /// Set on a board whose turns are all played out within one call, with no frame between them, as the loading
    /// practice's: the final blow then puts nothing off to a later frame, which would never come.
    /// </summary>
    public bool PlaysWithinOneCall { get; set; }

    /// <summary>Whether the final blow plays out over frames of a scene, rather than in a bot's test or a practice.</summary>
    private bool PlaysFrameByFrame => !TestingMode && !PlaysWithinOneCall && Node.Scene is not null;

    /// <summary>The library's effect of that name, else the pool's, as the visualiser takes it.</summary>
    private Node? EffectPrototype(string name) => visualizer.Effects.Get(name).EffectView?.Node ?? visualizer.Match3Pool.Prototype(name);

    private IEnumerator FillFinalBlowViews(bool aftermath, Scene scene)
    {
        if (aftermath)
        {
            // Not in the frame that computed the round nor in the next, which plays its first step and opens the win
            // message: they are the heaviest of the round. The board stays as the round left it until the next.
            yield return null;
            yield return null;
        }

        var clones = 0;
        foreach (var (prototype, count) in aftermath ? FinalBlowAftermath() : FinalBlowViews(FinalBlowBonusesExpected))
        {
            // One at a time: the pool tops up to a number waiting, so each call adds at most one. A call that finds
            // enough waiting adds none but still counts, which only makes the fill a frame or two slower.
            for (var waiting = 1; waiting <= count; waiting++)
            {
                visualizer.Match3Pool.Fill(prototype, waiting, scene);
                if (++clones % FinalBlowClonesPerFrame == 0)
                {
                    yield return null;
                }
            }
        }

        finalBlowViewsFill = null;
    }

    private void StopFinalBlowViews()
    {
        StopRoutine(finalBlowViewsFill);
        finalBlowViewsFill = null;
    }

    /// <summary>Keeps the most of each prototype that any one use asks for; a missing prototype asks for nothing.</summary>
    private static void Want(Dictionary<Node, int> wanted, Node? prototype, int count)
    {
        if (prototype is not null && count > 0)
        {
            wanted[prototype] = Math.Max(count, wanted.GetValueOrDefault(prototype));
        }
    }
}
