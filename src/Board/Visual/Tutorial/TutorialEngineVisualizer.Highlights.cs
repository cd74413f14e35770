namespace Quillbrook.Board.Visual.Tutorial;

// The shade and the holes cut into it.
public sealed partial class TutorialEngineVisualizer
{
    /// <summary>
    /// Room, in canvas units, between a lit part of the screen and the edge of its hole; the soft rim that is drawn
    /// inside the hole takes about two thirds of it.
    /// </summary>
    private const float ScreenObjectMargin = 44;

    /// <summary>A hole is this much wider than a cell, where the board is drawn larger than the style's hole.</summary>
    private const float HoleOverCell = 1.08f;

    /// <summary>Frames after a change of window size in which the holes follow the layout.</summary>
    private const int RelocatingFrameCount = 3;

    /// <summary>Where each hole belongs now, or none when what it lights has gone.</summary>
    private readonly Dictionary<Node, Func<(Vector3 Position, Vector2 Size)?>> maskPlaces = [];

    private Vector2 placedForSize;
    private int relocatingFrames;

    /// <summary>A hole over the element, and over all its cells for a large one. An element that has no view on the board gets none.</summary>
    public void HighlightElement(M3Element element)
    {
        if (ElementHolePlace(element) is { } place)
        {
            var mask = HighlightAtPosition(place.Position, TutorialStyle.elementHighlightSprite, place.Size);
            maskPlaces[mask] = () => ElementHolePlace(element);
        }
        else
        {
            Log.Warning($"The tutorial cannot light {element.kind} at ({element.row}, {element.col}): it is not on the board.");
        }
    }

    public Node HighlightAtPosition(Vector3 position, Sprite? sprite, Vector2 size)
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
        }

        highlightMasks.Add(mask);
        return mask;
    }

    public void RemoveHighlightMasks()
    {
        highlightMasks.ForEach(mask => mask.Destroy());
        highlightMasks.Clear();
        maskPlaces.Clear();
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
    /// A hole over what a step points at on the screen: over the span of its visible children, so that a row of
    /// goals is lit whole rather than around its middle, and never smaller than the style's hole.
    /// </summary>
    /// <returns>Where the lit object is now, asked again whenever it is needed; none when nothing was found.</returns>
    private Func<(Vector3 Position, Vector2 Size)?>? HighlightScreenObject(string? name)
    {
        if (string.IsNullOrEmpty(name) || FindScreenObject(name) is not { } target)
        {
            return null;
        }

        var (position, size) = ScreenObjectPlace(target);
        var mask = HighlightAtPosition(position, TutorialStyle.uiHighlightSprite, size);
        Func<(Vector3 Position, Vector2 Size)?> place = () => target.IsDestroyed ? null : ScreenObjectPlace(target);
        maskPlaces[mask] = place;
        return place;
    }

    /// <summary>
    /// Where the element's hole goes and its size. A piece that covers several cells stands in its root cell, and its
    /// hole spans them all, since a hole over the root alone lit a corner of the trunk.
    /// </summary>
    private (Vector3 Position, Vector2 Size)? ElementHolePlace(M3Element element)
    {
        if (GetElementCanvasPosition(element) is not { } root)
        {
            return null;
        }

        var size = ElementHoleSize();
        var fillers = element.FillerOffsets();
        if (fillers.Count == 0 || Engine is not { } engine)
        {
            return (root, size);
        }

        var (left, right) = (Math.Min(0, fillers.Min(cell => cell.X)), Math.Max(0, fillers.Max(cell => cell.X)));
        var (top, bottom) = (Math.Min(0, fillers.Min(cell => cell.Y)), Math.Max(0, fillers.Max(cell => cell.Y)));
        var origin = TransformVectorToTutorialCanvas(engine.GenerateScorePosition(0, 0));
        var column = TransformVectorToTutorialCanvas(engine.GenerateScorePosition(0, 1)) - origin;
        var row = TransformVectorToTutorialCanvas(engine.GenerateScorePosition(1, 0)) - origin;
        var centre = root + (column * ((left + right) / 2f)) + (row * ((top + bottom) / 2f));
        return (centre, size + new Vector2((right - left) * column.Length(), (bottom - top) * row.Length()));
    }

    /// <summary>
    /// The style's hole, or a little more than a cell where the window's shape lets the board be drawn larger than
    /// the screen around it, so that a lit piece is never cut by the rim.
    /// </summary>
    private Vector2 ElementHoleSize()
    {
        if (Engine is not { } engine)
        {
            return TutorialStyle.elementHighlightSize;
        }

        var (a, b) = (TransformVectorToTutorialCanvas(engine.GenerateScorePosition(0, 0)), TransformVectorToTutorialCanvas(engine.GenerateScorePosition(0, 1)));
        var cell = Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) * HoleOverCell;
        return Vector2.Max(TutorialStyle.elementHighlightSize, new Vector2(cell));
    }

    private (Vector3 Position, Vector2 Size) ScreenObjectPlace(Node target)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var child in target.Children)
        {
            if (child.ActiveInHierarchy)
            {
                Include(child.Box.WorldRect);
            }
        }

        if (min.X > max.X)
        {
            Include(target.Box.WorldRect);
        }

        var centre = (min + max) / 2;
        var size = Vector2.Max(max - min + new Vector2(2 * ScreenObjectMargin), TutorialStyle.uiHighlightSize);
        return (new Vector3(centre.X, centre.Y, 0), size);

        void Include(Rect world)
        {
            var (a, b) = (HighlightsContainer.ToLocal(world.Min), HighlightsContainer.ToLocal(world.Max));
            min = Vector2.Min(min, Vector2.Min(a, b));
            max = Vector2.Max(max, Vector2.Max(a, b));
        }
    }

    /// <summary>
    /// After the window changes size the board and the screen are laid out afresh, so every hole is put back over
    /// what it lights, for a few frames while the layout settles.
    /// </summary>
    private void FollowWindowSize()
    {
        if (Display.Size != placedForSize)
        {
            placedForSize = Display.Size;
            relocatingFrames = RelocatingFrameCount;
        }

        if (relocatingFrames == 0)
        {
            return;
        }

        relocatingFrames--;
        foreach (var (mask, place) in maskPlaces)
        {
            if (place() is var (position, size))
            {
                mask.Box.SizeDelta = size;
                mask.Box.AnchoredPosition = new Vector2(position.X, position.Y);
            }
        }
    }
}
