/*
 * Plays hits on elements as debris, sound and a change in the element's own view.
 * AnimateDamageForElement gathers position, sort order and direction, and
 * CreateDestroyAnimationForElement then takes a configured prototype or falls back to debris
 * spawned by name. Either way PlayDrifting adds the impulse and converts the world position, and
 * PlayDebris, shared with the cover hits, starts the view. Debris stays in m_destroyViews until
 * DestroyAnimationFinished takes it out. Lives passed along are those before the hit, so 1 means
 * the last.
 */
namespace Quillbrook.Board.Visual;

// Hits on elements. The engine calls these from the timeline, as the hit lands.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>The burst of a marble whose colour is not in the marble set, such as a coin or a chameleon.</summary>
    public const string MarbleDestroyViewName = "Marble Destroy";

    /// <summary>
    /// Makes a honey pot's splash smaller than the debris of a honey tile, which AnimateHoneyDamage
    /// plays at scale 1.
    /// </summary>
    private const float HoneySplashScale = 0.8f;

    private static readonly Color SecondGraniteLayer = Color.Hex("#A3C8BD");
    private static readonly Color OuterGraniteLayer = Color.Hex("#B8ADD8");

    /// <summary>How long a hit lasts for the engine's timing.</summary>
    public float DamageTime = 0.2f;

    /// <summary>How long debris drifts along the hit's impulse.</summary>
    public float DamageImpulseTime = 0.5f;

    /// <summary>
    /// Debris that has been started and not yet reported finished.
    /// </summary>
    private readonly List<M3DestroyView> m_destroyViews = [];

    /// <param name="curLives">The lives before the hit.</param>
    public void AnimateDamageForElement(M3Element elem, int curLives, int row, int col, Vector2 impulse)
    {
        if (GetElementView(elem) is not { } view)
        {
            return;
        }

        var position = view.PushTrans.Position;
        // Debris of outer layers sorts higher: a hit at 3 lives lies two above a hit at 1 in the
        // same cell.
        var order = GetSortOrderForElementAtRow(row, col) + curLives;
        // The last hit on fireworks throws two bursts, first the one for 2 lives and then, below,
        // the one for 1. Both share the sort order computed from the real count.
        if (elem.kind == M3ElementKind.Fireworks && curLives == 1)
        {
            CreateDestroyAnimationForElement(elem.kind, elem.color, 2, position, order, impulse, false);
        }

        var isHorizontal = elem is M3SpringElement { isHor: true };
        CreateDestroyAnimationForElement(elem.kind, elem.color, curLives, position, order, impulse, isHorizontal);
        if (elem.kind == M3ElementKind.HoneyPot)
        {
            // Every hit on a honey pot spills honey, whatever its lives. This call takes the
            // node's local position because the cell path does not convert from world space, as
            // the element path does.
            CreateVisualDestroyForCellBlocker(
                M3CellBlockerKind.Honey, 1, view.Node.LocalPosition, order, HoneySplashScale);
        }

        // Only an element that survives jolts: from 2 lives it animates to 1, while at 1 the
        // debris alone shows the hit.
        if (curLives > 1 && JoltsWhenHit(elem.kind))
        {
            view.GetElemView?.AnimateDamageTo(curLives - 1);
        }

        view.UpdateElemLives(curLives - 1, true);
    }

    /// <summary>The element's own view plays its end, and is removed when that is over.</summary>
    public void AnimateDestroyForElement(M3Element element) =>
        GetElementView(element)?.AnimateElementDestroy(Timings.GetDestroyTime(element.kind));

    /// <param name="position">In the world.</param>
    public void CreateDestroyAnimationForElement(
        M3ElementKind kind, M3Color color, int lives, Vector2 position, int sortOrder, Vector2 impulse,
        bool isHorizontal)
    {
        // Played ahead of the choice of debris, so these two kinds sound the same whether or not a
        // prototype is configured.
        if (kind is M3ElementKind.JellyCube or M3ElementKind.Trash)
        {
            PlayBlockerSound(kind == M3ElementKind.Trash ? "trash" : "jelly", lives);
        }

        M3DestroyView? debris;
        // A configured prototype takes precedence and skips PlayDestroySounds, which belongs to
        // the fallback by name.
        if (ElementsConfig.CreateDestroyViewProto(kind, color, lives) is { } prototype)
        {
            debris = SpawnDebris(prototype, kind, color, isHorizontal);
        }
        else if (kind == M3ElementKind.HoneyPot && lives is not (1 or 3))
        {
            // The middle hit only spills the honey.
            return;
        }
        else
        {
            // The sound comes before the spawn, so it is heard even when no debris view turns up.
            PlayDestroySounds(kind, lives);
            debris = SpawnNamedDebris(kind, color, lives);
        }

        if (debris is null)
        {
            Log.Warning($"No destroy view for kind = {kind}");
            return;
        }

        PlayDrifting(debris, kind, position, impulse, sortOrder);
    }

    /// <summary>A hit that costs no life.</summary>
    public void AnimatePseudoDamage(M3Element element, Vector2 impulse)
    {
        if (GetElementView(element) is { } view)
        {
            view.GetElemView?.AnimatePseudoDamage();
            // One above the element's own order, so the debris draws over the piece that stays in
            // place.
            CreatePseudoDamageAnimation(element.kind, view.PushTrans.Position, impulse, SortOrderOf(element) + 1);
        }
    }

    public void CreatePseudoDamageAnimation(M3ElementKind kind, Vector2 position, Vector2 impulse, int sortOrder)
    {
        // A kind without a pseudo-damage view shows no debris, and nothing is logged.
        if (ElementsConfig.BlockerSet?.GetPseudoDamageView(kind) is { } prototype)
        {
            PlayDrifting(Spawn(prototype), kind, position, impulse, sortOrder);
        }
    }

    /// <summary>
    /// Has to be called for debris that PlayDebris started, or the view stays listed and its node
    /// is not despawned here.
    /// </summary>
    public void DestroyAnimationFinished(M3DestroyView view)
    {
        m_destroyViews.Remove(view);
        Despawn(view.Node);
    }

    /// <summary>
    /// Other kinds that lose a life without dying get the new count through UpdateElemLives but no
    /// jolt.
    /// </summary>
    private static bool JoltsWhenHit(M3ElementKind kind) =>
        kind is M3ElementKind.Box or M3ElementKind.Fireworks or M3ElementKind.IceCube or M3ElementKind.HoneyPot
            or M3ElementKind.JellyCube or M3ElementKind.MatchAroundWhole;

    /// <summary>
    /// Builds the clip name from material and lives before the hit: "chain" with 2 gives
    /// blocker_chain_damaged, with 1 blocker_chain_broken.
    /// </summary>
    private static void PlayBlockerSound(string material, int lives) =>
        PlaySound($"blocker_{material}_{(lives >= 2 ? "damaged" : "broken")}");

    private void PlayDestroySounds(M3ElementKind kind, int lives)
    {
        // Evo bombs are matched by a test, not by a listed kind, and their level goes into the
        // clip name. A kind that matches no arm is silent.
        var clip = kind switch
        {
            M3ElementKind.Box => lives == 1 ? "box_1_destroy" : "box_2_destroy",
            M3ElementKind.Granite or M3ElementKind.StaticGranite => "granite_destroy",
            M3ElementKind.Ground or M3ElementKind.GoldGround => "ground_destroy",
            M3ElementKind.Bush => "bush_destroy",
            M3ElementKind.Fireworks => "box_1_destroy",
            M3ElementKind.IceCube => "ice_destroy",
            M3ElementKind.JellyCube => "jelly_destroy",
            _ when M3DataHelper.KindIsEvoBomb(kind) => $"evobomb_{EvoBombLevel(kind)}_destroy",
            _ => null,
        };
        if (clip is not null)
        {
            PlayVariedSound(clip);
        }

        // The last hit on gold ground plays this on top of the ground clip chosen above.
        if (kind == M3ElementKind.GoldGround && lives == 1)
        {
            PlayVariedSound("gold_destroy");
        }
    }

    private M3DestroyView SpawnDebris(M3DestroyView prototype, M3ElementKind kind, M3Color color, bool isHorizontal)
    {
        var debris = Spawn(prototype);
        ElementsConfig.SetupDestroyViewInstance(kind, color, debris);
        // Only a spring that is not horizontal is turned; the others are set to 0 explicitly,
        // whatever angle the spawned view had.
        debris.Node.LocalRotation = kind == M3ElementKind.Spring && !isHorizontal ? 90 : 0;
        if (M3DataHelper.IsNeedColorTint(kind, color))
        {
            debris.SetTintColor(color, TintOf(color));
        }

        return debris;
    }

    private M3DestroyView? SpawnNamedDebris(M3ElementKind kind, M3Color color, int lives)
    {
        var names = EffectsNames;
        // Granite, fireworks and honey pots each have one view for the last life and another for
        // any higher count. A kind with no name yields null, and the caller logs it.
        var name = kind switch
        {
            M3ElementKind.Marble => MarbleDestroyViewName,
            M3ElementKind.Box => names.GetBoxDestroyViewName(lives),
            M3ElementKind.Granite or M3ElementKind.StaticGranite =>
                lives == 1 ? names.GraniteBDestroy : names.GraniteADestroy,
            M3ElementKind.Ground or M3ElementKind.GoldGround => names.GroundDestroy,
            M3ElementKind.Bush => names.BushDestroy,
            M3ElementKind.Fireworks => lives == 1 ? names.FireworksDestroy : names.FireworksDamage,
            M3ElementKind.IceCube => names.IceDestroy,
            M3ElementKind.JellyCube => names.JellyDestroy,
            M3ElementKind.HoneyPot => lives == 1 ? names.HoneyPotDestroy : names.HoneyPotCapDestroy,
            _ => null,
        };

        var debris = name is null ? null : TrySpawn<M3DestroyView>(name);
        // The casts that follow act only if the spawned view is of that type. Granite is coloured
        // by layer, the second colour at exactly 2 lives and the outer one otherwise; ground takes
        // the lives as its level.
        debris?.SetupElement(kind, color);
        (debris as M3GraniteADestroyView)?.SetColor(lives == 2 ? SecondGraniteLayer : OuterGraniteLayer);
        (debris as M3GroundDestroyView)?.level = lives;
        return debris;
    }

    private void PlayDrifting(
        M3DestroyView debris, M3ElementKind kind, Vector2 worldPosition, Vector2 impulse, int sortOrder)
    {
        debris.SetImpulseMove(impulse, DamageImpulseTime);
        // The kind's offset is applied in world space, before the conversion to destroyContainer's
        // space.
        var position = Raised(worldPosition, ElementsConfig.GetDestroyOffset(kind));
        PlayDebris(debris, destroyContainer.ToLocal(position), sortOrder);
    }

    private void PlayDebris(M3DestroyView debris, Vector2 localPosition, int sortOrder, float scale = 1)
    {
        debris.SetSortOrder(sortOrder);
        Place(debris.Node, destroyContainer, localPosition);
        debris.Node.LocalScale = new Vector2(scale);
        // Listed before Play, so that a finish reported during Play would still find the view to
        // remove; adding it afterwards would leave a despawned view in the list.
        m_destroyViews.Add(debris);
        debris.Play();
    }
}
