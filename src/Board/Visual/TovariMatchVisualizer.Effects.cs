namespace Quillbrook.Board.Visual;

// Effects by name: made now, shown at their flow time, returned when they report their end.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Of a cell: how far the board's frame reaches past its outer cells.</summary>
    private const float BoardFrameWidth = 0.09f;

    /// <summary>Also how long mist and vines take to appear and an eaten element to go.</summary>
    public float bushAppearDuration = 0.4333333f;

    // With room for a final blow's glows, strikes and blasts at once, some hundred and twenty.
    private readonly List<M3Effect> m_effects = new(256);

    /// <inheritdoc cref="CreateEffectNamed(string, Vector2, float, out float)"/>
    public M3Effect? CreateEffectNamed(string eName, Vector2 position) => CreateEffectNamed(eName, position, 0, out _);

    /// <summary>
    /// Takes the library's effect of that name, else the pool's, and places it in board space without showing it.
    /// </summary>
    /// <returns>Null when neither has one.</returns>
    public M3Effect? CreateEffectNamed(string eName, Vector2 position, float defaultDuration, out float duration)
    {
        var entry = Effects.Get(eName);
        duration = entry.EffectView is null ? defaultDuration : entry.FlowDuration;
        var effect = entry.EffectView is null ? TrySpawn<M3Effect>(eName) : Spawn(entry.EffectView);
        if (effect is not null)
        {
            AddEffect(effect, position);
        }

        return effect;
    }

    /// <param name="delayed">False shows the effect at once.</param>
    /// <param name="showAction">Runs in place of the effect's own <c>Show</c>.</param>
    public void ShowEffect(M3Effect? effect, bool delayed, float delay, Action? showAction = null)
    {
        if (effect is null)
        {
            return;
        }

        if (!delayed)
        {
            (showAction ?? effect.Show)();
        }
        else if (showAction is null)
        {
            // Every hit of a move glows its cell.
            mainFlow.InsertCallback(delay, static effect => effect.Show(), effect);
        }
        else
        {
            mainFlow.InsertCallback(delay, showAction);
        }
    }

    /// <param name="duration">How long the effect holds up the turn.</param>
    public M3Effect? ShowEffect(string? name, Position position, float delay, out float duration)
    {
        duration = 0;
        if (string.IsNullOrEmpty(name))
        {
            return null;
        }

        var effect = CreateEffectNamed(name, GenerateM3Position(position.Row, position.Column), 0, out duration);
        HideUntil(effect, delay);
        return effect;
    }

    public void SpawnEffect(M3Effect prototype, int row, int col, M3Color color) =>
        SpawnEffect(prototype, color, GenerateM3Position(row, col), GetSortOrderForElementAtRow(row, col));

    public void SpawnEffect(M3Effect prototype, M3Color color, Vector2 position, int sortOrder)
    {
        var effect = Spawn(prototype);
        effect.SetSortOrder(sortOrder);
        AddEffect(effect, position);
        if (color != M3Color.None)
        {
            effect.SetTintColor(color, TintOf(color));
        }

        effect.Show();
    }

    public void ShowMistAppearEffect(float delay, Vector2 position, out float duration) =>
        duration = ShowAppearEffect(EffectsNames.MistAppear, delay, position);

    public void ShowVineAppearEffect(float delay, Vector2 position, out float duration) =>
        duration = ShowAppearEffect(EffectsNames.VineAppear, delay, position);

    public void ShowBushAppearEffect(float delay, Vector2 position, out float duration) =>
        duration = ShowAppearEffect(EffectsNames.BushAppear, delay, position);

    /// <summary>Times the connector so that it has grown by <paramref name="endTime"/>.</summary>
    public void ShowBushConnectorEffect(float endTime, Vector2 position, bool isLeft)
    {
        if (CreateEffectNamed(EffectsNames.BushConnectorAppear, position) is { } effect)
        {
            Action? show = effect is M3BushConnectorAppearEffect connector ? () => connector.Show(isLeft) : null;
            ShowEffect(effect, true, Math.Max(0, endTime - effect.Duration), show);
        }
    }

    /// <summary>Darkens the board at once, whatever the flow time.</summary>
    public void ScreenDarkEffect(float delay, float duration)
    {
        var effect = CreateEffectNamed(EffectsNames.ScreenDark, Vector2.Zero);
        effect?.Duration = duration;
        effect?.Show();
    }

    /// <returns>The flow time less the booster's own delay; 0 when there is no shovel effect.</returns>
    public float ShovelEffect(float delay, M3Element elem, M3DamageType dType)
    {
        if (CreateEffectNamed(EffectsNames.ShovelHit, CentreOf(elem)) is not { } shovel)
        {
            return 0;
        }

        HideUntil(shovel, delay);
        if (dType != M3DamageType.ShovelThrow)
        {
            GetElementView(elem)?.ChangeSortLayerToBoosterDamaged();
        }

        return delay - Timings.GetBoosterDelay(dType);
    }

    public void CellGlowEffect(M3ElementKind kind, Vector2 position, float delay)
    {
        var effect = CreateEffectNamed(EffectsNames.CellGlow, position);
        if (effect is M3CellGlowEffect glow && M3DataHelper.KindIsEvoBomb(kind))
        {
            glow.SetShowDurationMult(kind == M3ElementKind.EvoBomb2 ? 1 : 1.5f);
        }

        ShowEffect(effect, true, delay);
    }

    public void ShowMatchAroundEffect(float delay, M3Element element) => HideUntil(
        CreateEffectNamed(EffectsNames.MatchAround, CentreOf(element) + GetFlyingObjectOffset(element.kind)), delay);

    public void EffectAnimationFinished(M3Effect effect) => RemoveEffect(effect);

    public void RemoveEffect(M3Effect effect)
    {
        // A loop, not a predicate: a closure for each effect that ends adds up over a final blow.
        for (var i = m_elementEffects.Count - 1; i >= 0; i--)
        {
            if (m_elementEffects[i].effect == effect)
            {
                m_elementEffects.RemoveAt(i);
            }
        }

        m_effects.Remove(effect);
        ForgetKiteMark(effect);
        Despawn(effect.Node);
    }

    private Color TintOf(M3Color color) => ElementsConfig.Colors?.Colors[color] ?? Color.White;

    private void AddEffect(M3Effect effect, Vector2 position)
    {
        m_effects.Add(effect);
        Place(effect.Node, effect.EndsAtFrame ? framedEffectsContainer : effectsContainer, position);
    }

    /// <summary>
    /// Fits the clip of <see cref="framedEffectsContainer"/> to the board's frame. Only the effects that must end there
    /// (<see cref="M3Effect.EndsAtFrame"/>) are clipped: honey thrown high from the top row, or a kite's arc, may leave
    /// the frame and come back.
    /// </summary>
    private void FitFrameToBoard()
    {
        var clip = framedEffectsContainer.Get<ClipArea>() ?? framedEffectsContainer.Add(new ClipArea());
        var cells = new Vector2(endCol - startCol + 1, endRow - startRow + 1) * Config.CellSize;
        var outline = cells + (2 * BoardFrameWidth * Config.CellSize);
        clip.Area = Rect.FromCenter(Vector2.Zero, outline);
    }

    private void HideUntil(M3Effect? effect, float time)
    {
        if (effect is null)
        {
            return;
        }

        effect.SetActive(false);
        mainFlow.InsertCallback(time, RevealEffect, effect);
    }

    private static readonly Action<M3Effect> RevealEffect = static effect =>
    {
        effect.SetActive(true);
        effect.Show();
    };

    private float ShowAppearEffect(string name, float time, Vector2 position)
    {
        var effect = CreateEffectNamed(name, position, bushAppearDuration, out var duration);
        HideUntil(effect, time);
        return effect is null ? 0 : duration;
    }
}
