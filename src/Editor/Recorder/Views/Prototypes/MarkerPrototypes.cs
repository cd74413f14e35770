/*
 * Builds, in code, the node trees that replays use as markers, and hands them to the config
 * through FillConfig. Each marker is a root from Root, sprites added by Art and a ClipPlayer whose
 * clips move those sprites by name. Tap serves both kinds of click in different colours, Swap
 * holds one clip for each direction, and Highlight loops by itself. The state names come from the
 * effect classes, so clip and effect must keep using the same constants.
 */
using Quillbrook.Editor.Popups;
using Quillbrook.Editor.Recorder.Data;
using Quillbrook.Platform.Animation;
using Quillbrook.Platform.Assets;
using Quillbrook.Platform.Rendering;
using Quillbrook.Platform.Tweening;
using Quillbrook.UI.Prototypes;

namespace Quillbrook.Editor.Recorder.Views.Prototypes;

/// <summary>The markers that a replay puts on the board, in board units: a cell is 1.28 across.</summary>
public static class MarkerPrototypes
{
    /// <summary>Seconds that a marker shows.</summary>
    private const float ActionLength = 0.7f;

    private const float Cell = 1.28f;

    private static readonly Color Glove = Theme.Parchment;

    /// <summary>The markers of every action type and the mark of a differing cell.</summary>
    public static void FillConfig(ConstructorConfig config)
    {
        // The whole list is replaced, so effects set on the config before this call are dropped.
        config.ActionEffects =
        [
            new() { Type = MatchTestActionType.Click, Effect = Tap("Click Marker", Theme.Teal) },
            new() { Type = MatchTestActionType.EmptyClick, Effect = Tap("Empty Click Marker", Theme.Wine) },
            new() { Type = MatchTestActionType.Swap, Effect = Swap() },
        ];
        config.HighlightedCell = Highlight();
    }

    /// <summary>A gloved finger that presses on the cell, with a ring that spreads from it.</summary>
    private static TestActionEffect Tap(string name, Color ring)
    {
        var root = Root(name);
        Art(root, "Ring", "fx_ring", Cell, ring, 0);
        // The hand is 1.1 × 1.28 = 1.408 on its longer side and sits 0.704 lower, half of that. A
        // picture taller than wide, drawn about its centre, thus has its top edge level with the
        // middle of the cell, where the ring spreads.
        Art(root, "Hand", "tutorial_hand", Cell * 1.1f, Glove, 1).Node.LocalPosition = new Vector2(Cell * 0.12f, -Cell * 0.55f);
        // The clip finds its parts by node name, so "Ring" and "Hand" must match the names given
        // to Art above.
        var clip = new PropertyClip(TestActionEffect.ActionStateName, ActionLength)
            .On("Ring").Scale((0, 0.2f), (1, 1.15f, Ease.OutQuad)).Alpha((0, 1f), (0.6f, 0.9f), (1, 0f, Ease.InQuad))
            .On("Hand").Scale((0, 1.15f), (0.25f, 0.95f, Ease.OutQuad), (0.45f, 1f, Ease.OutBack))
            .Alpha((0, 0f), (0.15f, 1f), (0.75f, 1f), (1, 0f, Ease.InQuad));
        return root.Add(new TestActionEffect { Animator = root.Add(new ClipPlayer(clip)) });
    }

    /// <summary>An arrow that slides from the first cell over the edge towards the second.</summary>
    private static TestActionSwapEffect Swap()
    {
        var root = Root("Swap Marker");
        Art(root, "Glow", "fx_glow", Cell, Theme.Brass.WithAlpha(0.7f), 0);
        // This replaces the size that Art worked out: the arrow is 1.664 by 0.64 whatever the
        // picture's proportions.
        Art(root, "Arrow", "fx_kite_arrow", Cell * 1.3f, Color.White, 1).Size = new Vector2(Cell * 1.3f, Cell * 0.5f);
        var marker = root.Add(new TestActionSwapEffect());
        // Direction and angle must be changed together. The picture is taken to point right at
        // angle 0, so left turns it by 180, up by 90 and down by -90.
        marker.Animator = root.Add(new ClipPlayer(
            Slide(TestActionSwapEffect.RightStateName, Vector2.UnitX, 0),
            Slide(TestActionSwapEffect.LeftStateName, -Vector2.UnitX, 180),
            Slide(TestActionSwapEffect.UpStateName, Vector2.UnitY, 90),
            Slide(TestActionSwapEffect.DownStateName, -Vector2.UnitY, -90)));
        return marker;
    }

    /// <summary>
    /// Equal start and end angles hold the arrow still in its turn while it slides. Its centre goes
    /// from 0.128 to 0.768 along the direction, so it ends past the cell's edge at 0.64.
    /// </summary>
    private static PropertyClip Slide(string state, Vector2 towards, float angle) =>
        new PropertyClip(state, ActionLength)
            .On("Glow").Scale((0, 0.4f), (1, 1.1f, Ease.OutQuad)).Alpha((0, 1f), (1, 0f, Ease.InQuad))
            .On("Arrow").Rotation(angle, angle)
            .Position((0, towards * Cell * 0.1f), (0.7f, towards * Cell * 0.55f, Ease.OutQuad), (1, towards * Cell * 0.6f))
            .Alpha((0, 0f), (0.2f, 1f), (0.75f, 1f), (1, 0f, Ease.InQuad));

    /// <summary>A crosshair over a glow in wine, breathing, left in place until the preview changes.</summary>
    private static Node Highlight()
    {
        var root = Root("Highlighted Cell");
        Art(root, "Glow", "fx_glow", Cell * 1.2f, Theme.Wine.WithAlpha(0.75f), 0);
        Art(root, "Target", "fx_target", Cell * 0.95f, Color.White, 1);
        // Both tracks end on the value they start from (0.9 for the glow, 1 for the target), so
        // the loop has no jump. The glow grows while the target shrinks.
        root.Add(new ClipPlayer(new PropertyClip("breathe", 1.4f)
            .On("Glow").Scale((0, 0.9f), (0.5f, 1.05f, Ease.InOutSine), (1, 0.9f, Ease.InOutSine))
            .On("Target").Scale((0, 1f), (0.5f, 0.9f, Ease.InOutSine), (1, 1f, Ease.InOutSine))
            .Looped())
        { AutoPlay = "breathe" });
        return root;
    }

    private static Node Root(string name)
    {
        var root = new Node(name);
        // The group sorts the marker as one unit on its layer, so the orders 0 and 1 given to Art
        // only rank the parts within it.
        root.Add(new SortingGroup { SortingLayer = "Effects" });
        return root;
    }

    private static SpriteRenderer Art(Node root, string name, string sprite, float size, Color tint, int order)
    {
        // The longer side becomes the given size and the other keeps the proportion: a 2 by 1
        // picture at size 1.28 is drawn 1.28 by 0.64. With no sprite the picture counts as 1 by 1,
        // which gives a square.
        var renderer = root.AddChild(name, new SpriteRenderer { Sprite = Sprites.Get(sprite), Color = tint, SortingOrder = order });
        var picture = renderer.Sprite?.Size ?? Vector2.One;
        renderer.Size = picture * (size / MathF.Max(picture.X, picture.Y));
        return renderer;
    }
}
