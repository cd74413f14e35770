using System.Collections;

namespace Quillbrook.Board.Engine;

// The views that the final blow's first round places, cloned in the frames between the move that meets the goals and
// the round itself, which otherwise copies a firefly, a spawn effect and a bonus view for every move left in one frame.
public sealed partial class M3EngineLine
{
    /// <summary>Clones made in each frame while the winning move plays out: a few, so that none of those frames grows heavy.</summary>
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

        void Want(Node? prototype, int count)
        {
            if (prototype is not null)
            {
                wanted[prototype] = Math.Max(count, wanted.GetValueOrDefault(prototype));
            }
        }

        var names = visualizer.EffectsNames;
        if (FinalBlowUsesFireflies)
        {
            Want(visualizer.Match3Pool.Prototype(names.Firefly), bonuses);
        }

        Want(visualizer.Effects.Get(names.BonusCreate).EffectView?.Node ?? visualizer.Match3Pool.Prototype(names.BonusCreate), bonuses);
        foreach (var power in FinalBlowPowers)
        {
            var bonus = new M3Element { kind = matchStrategy.GenerateBonus(power) };
            Want(visualizer.ElementsConfig.CreateViewProto(bonus)?.Node, (bonuses + 1) / 2);
        }

        return wanted;
    }

    /// <summary>Starts cloning what the final blow will place, a few clones a frame, once the level is won.</summary>
    private void ReadyFinalBlowViews()
    {
        StopRoutine(finalBlowViewsFill);
        finalBlowViewsFill = TestingMode || Node.Scene is null ? null : StartRoutine(FillFinalBlowViews(Node.Scene));
    }

    private IEnumerator FillFinalBlowViews(Scene scene)
    {
        var clones = 0;
        foreach (var (prototype, count) in FinalBlowViews(FinalBlowBonusesExpected))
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
}
