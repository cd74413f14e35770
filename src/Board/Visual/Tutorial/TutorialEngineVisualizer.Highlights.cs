namespace Quillbrook.Board.Visual.Tutorial;

// The shade and the holes cut into it.
public sealed partial class TutorialEngineVisualizer
{
    /// <summary>A hole over the element. An element that has no view on the board gets none.</summary>
    public void HighlightElement(M3Element element)
    {
        if (GetElementCanvasPosition(element) is { } position)
        {
            HighlightAtPosition(position, TutorialStyle.elementHighlightSprite, TutorialStyle.elementHighlightSize);
        }
        else
        {
            Log.Warning($"The tutorial cannot light {element.kind} at ({element.row}, {element.col}): it is not on the board.");
        }
    }

    public void HighlightAtPosition(Vector3 position, Sprite? sprite, Vector2 size)
    {
        var mask = HighlightMaskTemplate.Clone(HighlightsContainer);
        mask.Active = true;
        mask.LocalScale = Vector2.One;
        mask.LocalRotation = 0;
        mask.Box.SizeDelta = size;
        mask.Box.AnchoredPosition = new Vector2(position.X, position.Y);
        if (mask.Get<Image>() is { } image)
        {
            image.Sprite = sprite;
            image.Enabled = sprite != null;
            image.BorderScale = sprite is null ? 1 : TutorialShade.RoundingScale(sprite, size);
        }

        highlightMasks.Add(mask);
    }

    public void RemoveHighlightMasks()
    {
        highlightMasks.ForEach(mask => mask.Destroy());
        highlightMasks.Clear();
        HighlightsContainer.Active = false;
    }

    public void EnableBlackout(bool enable)
    {
        HighlightsContainer.Active = true;
        Blackout.Node.Active = true;
        if (Blackout.TargetGraphic is { } image)
        {
            image.Color = enable ? BlackoutEnableColor : BlackoutDisableColor;
        }
    }

    public void HideBlackout() => Blackout.Node.Active = false;

    /// <summary>A tap anywhere on the shade runs the action.</summary>
    public void EnableBlackoutInteraction(Action action)
    {
        SetCatchesTaps(true);
        blackoutActions.Add(action);
        Blackout.Clicked += action;
    }

    public void DisableBlackoutInteraction()
    {
        SetCatchesTaps(false);
        blackoutActions.ForEach(action => Blackout.Clicked -= action);
        blackoutActions.Clear();
    }

    // Outside a step about the screen, taps go through the shade to the board and the booster buttons.
    private void SetCatchesTaps(bool catches)
    {
        Blackout.Interactable = catches;
        if (Blackout.TargetGraphic is { } image)
        {
            image.CatchesPointer = catches;
        }
    }

    public Vector3 TransformVectorToTutorialCanvas(Vector2 world)
    {
        var screen = Camera?.WorldToScreen(world) ?? world;
        var local = HighlightsContainer.Box.ScreenToLocal(screen);
        return new Vector3(local.X, local.Y, 0);
    }

    /// <summary>None when the element has no view on the board.</summary>
    public Vector3? GetElementCanvasPosition(M3Element element) =>
        Visualizer?.GetElementView(element) is { } view ? TransformVectorToTutorialCanvas(view.Node.Position) : null;

    /// <summary>
    /// A hole over the named screen object, of the style's size or the object's own where that is larger, so that a
    /// row of goals shows whole. Returns the hole's centre, or none when the screen has no such object.
    /// </summary>
    private Vector3? HighlightScreenObject(string? name)
    {
        if (string.IsNullOrEmpty(name) || FindScreenObject(name) is not { } target)
        {
            return null;
        }

        var area = target.Box.WorldRect;
        var (min, max) = (HighlightsContainer.ToLocal(area.Min), HighlightsContainer.ToLocal(area.Max));
        var centre = new Vector3((min + max) / 2, 0);
        HighlightAtPosition(centre, TutorialStyle.uiHighlightSprite, Vector2.Max(TutorialStyle.uiHighlightSize, Vector2.Abs(max - min)));
        return centre;
    }
}
