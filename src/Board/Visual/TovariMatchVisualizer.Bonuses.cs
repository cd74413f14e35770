/*
 * Shows bonuses appearing, merging and going off, mostly as effects created by name at the centre
 * of an element's cell. Nearly all the Show methods are thin wrappers over ShowSimpleEffect, which
 * creates the effect, may override its duration and passes it to ShowEffect. A lightning strike
 * runs between two elements, so ShowLightningEffect sets it up itself. The bomb preview is the
 * only state kept here: its marker is made on first use, moved by later calls and dropped by
 * ResetEvobombPreappear.
 */
namespace Quillbrook.Board.Visual;

// Bonuses being made and going off.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>How long a strike lingers on its target.</summary>
    private const float StrikeAfterglow = 0.5f;

    /// <summary>
    /// Null until the first preview and again after a reset; otherwise the single marker that each
    /// new preview moves.
    /// </summary>
    private EvoBombPreappear? evoBombPreappear;

    /// <summary>
    /// The effect is created at once and HideUntil receives it with the delay.
    /// CreateBombMatchSpawnEffect runs only when there is no effect under the BonusCreate name.
    /// </summary>
    public void ShowBonusSpawnEffect(M3Element element, float delay) => HideUntil(
        CreateEffectNamed(EffectsNames.BonusCreate, CentreOf(element)) ?? CreateBombMatchSpawnEffect(element), delay);

    public M3Effect? CreateBombMatchSpawnEffect(M3Element element)
    {
        var spark = SpawnOrWarn<M3Effect>(EffectsNames.BombMatchSpawn);
        if (spark is not null)
        {
            // The place comes from the element's view, not its cell, so the element must already
            // be in m_elementViews.
            AddEffect(spark, GetPositionInSpaceOfEffects(m_elementViews[element].Node.Position));
        }

        return spark;
    }

    /// <summary>Previews the bomb that a chain of this length would leave.</summary>
    public void TurnOnEvobombPreappearOnElement(M3Element element, int selectedCount)
    {
        // Reuses the marker while one exists, so moving the selection does not pile up previews.
        var marker = evoBombPreappear ??= Spawn<EvoBombPreappear>(EffectsNames.EvoBombPreappear);
        Place(marker.Node, effectsContainer, Raised(CentreOf(element), -ElementsConfig.GetOffset(element.kind)));
        marker.Play();

        // The first matching arm wins: 4 or fewer give 0, 5 and 6 give 2, 7 and 8 give 3, and 9 or
        // more give 4. A count of 8 fails the first two tests and passes the third. Level 1 is not
        // produced.
        var level = selectedCount switch
        {
            < 5 => 0,
            < 7 => 2,
            < 9 => 3,
            _ => 4,
        };
        // The sound hangs on PlayGhost's answer, so a call that gets false moves the marker
        // silently.
        if (marker.PlayGhost(level))
        {
            soundManager.PlaySound("match_bonus_change", false);
        }
    }

    public void ResetEvobombPreappear()
    {
        if (evoBombPreappear is not null)
        {
            Despawn(evoBombPreappear.Node);
            // Without clearing the field, the next preview would take up the despawned marker
            // instead of spawning one.
            evoBombPreappear = null;
        }
    }

    public void ShowMainLightningBoosterEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningBooster, element, true, delay);

    public void ShowEndLightningEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningEnd, element, true, delay);

    public void ShowLightningXBonusEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningXBonusActivate, element, true, delay);

    public void ShowLightningXLightningEndEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LightningXLightningEnd, element, true, delay);

    public void ShowLineXLineActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.LineXLineActivate, element, true, delay);

    public void ShowKiteXBonusActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.KiteXBonusActivate, element, true, delay);

    public void ShowKiteXKiteActivateEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.KiteXKiteActivate, element, true, delay);

    public void ShowBombExplosionEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.BombExplosion, element, true, delay);

    public void ShowBombXBombEffect(M3Element element, float delay) =>
        ShowSimpleEffect(EffectsNames.BombXBomb, element, true, delay);

    /// <summary>
    /// Unlike the other wrappers, this one passes false for delayed.
    /// </summary>
    public void ShowBombBonusMergeEffect(M3Element element) =>
        ShowSimpleEffect(EffectsNames.BombMerge, element, false, 0);

    public void ShowMainLightningEffect(M3Element element, float delay, float duration) =>
        ShowSimpleEffect(EffectsNames.LightningMain, element, true, delay, duration);

    public void ShowLightningXLightningMainEffect(M3Element element, float delay, float duration) =>
        ShowSimpleEffect(EffectsNames.LightningXLightningMain, element, true, delay, duration);

    /// <summary>One strike of a lightning, leaving <paramref name="startDelay"/> after its flow time.</summary>
    public void ShowLightningEffect(M3Element fromElem, M3Element toElem, float startDelay, float delay, float duration)
    {
        var effect = CreateEffectNamed(EffectsNames.LightningStrike, CentreOf(fromElem));
        if (effect is M3LightningStrike strike)
        {
            // Timings and target are filled in before ShowEffect takes the strike over.
            strike.StartDelay = startDelay;
            strike.Duration = duration;
            strike.EndDelay = StrikeAfterglow;

            // The cell and not the view: a target may still have a fall ahead of it in this turn.
            strike.Target = effectsContainer.ToWorld(CentreOf(toElem));
            ShowEffect(strike, true, delay);
        }
        else
        {
            Log.Warning("No " + EffectsNames.LightningStrike);
        }

        // A step either way, so that the timeline lasts as long with a target as without.
        if (GetElementView(toElem) is { } target)
        {
            // The view is passed as an argument, which lets the lambda be static and capture
            // nothing.
            mainFlow.InsertCallback(delay, static view => view.GetElemView?.AnimateTargeted(), target);
        }
        else
        {
            mainFlow.InsertCallback(delay, static () => { });
        }
    }

    private void ShowSimpleEffect(string name, M3Element element, bool delayed, float delay, float? duration = null)
    {
        if (CreateEffectNamed(name, CentreOf(element)) is not { } effect)
        {
            // A missing effect costs only the visual: it is logged and the turn goes on.
            Log.Warning("No " + name);
            return;
        }

        // With no duration given, the effect keeps its own.
        if (duration is { } length)
        {
            effect.Duration = length;
        }

        ShowEffect(effect, delayed, delay);
    }
}
