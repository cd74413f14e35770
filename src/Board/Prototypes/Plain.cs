namespace Quillbrook.Board.Prototypes;

/// <summary>Undrawn prototypes: flat squares that behave as the real thing must. For families that have no art.</summary>
internal static class Plain
{
    public const string Show = "show";

    /// <summary>The colour is in the picture, so that tinting the renderer still works.</summary>
    public static Sprite Square(Color color, float size = 1)
    {
        var texture = new Texture(1, 1);
        texture.SetPixel(0, 0, color);
        return new Sprite("plain", texture, new Rect(0, 0, 1, 1), new Vector2(size * Sprite.PixelsPerUnit));
    }

    public static SpriteRenderer AddSprite(this Node parent, string name, Sprite? sprite = null) =>
        parent.AddChild(name, new SpriteRenderer { Sprite = sprite });

    /// <summary>An animator whose clips of these names show nothing, briefly.</summary>
    public static FrameAnimator AddClips(this SpriteRenderer sprite, params string[] names) =>
        sprite.Node.Add(new FrameAnimator(Array.ConvertAll(names, name => new FrameClip(name, 10, [null]))));

    /// <summary>A view with its sorting group and scale container; <paramref name="fill"/> adds its parts to that.</summary>
    public static T View<T>(string name, Func<Node, T> fill, string layer = SortingLayers.Default)
        where T : M3BaseView
    {
        var root = new Node(name);
        var scale = root.AddChild("Scale");
        var view = root.Add(fill(scale));
        view.scaleContainer = scale;
        view.sortingGroup = root.Add(new SortingGroup { SortingLayer = layer });
        return view;
    }

    /// <param name="sprite">Null for a view that draws nothing.</param>
    public static T View<T>(string name, Sprite? sprite, string layer = SortingLayers.Default)
        where T : M3BaseView, new()
    {
        var view = View(name, _ => new T(), layer);
        view.scaleContainer.AddSprite("Body", sprite);
        return view;
    }

    /// <summary>Debris that shows nothing and ends on the next frame.</summary>
    public static M3DestroyView Debris(string name)
    {
        var root = new Node(name);
        return root.Add(new M3GenericDestroyView
        {
            sortingGroup = root.Add(new SortingGroup { SortingLayer = "Destroy" }),
            DestroyAnimator = root.Add(new DestroyAnimator()),
        });
    }

    /// <summary>An effect that shows nothing and reports its end a moment after it is shown.</summary>
    public static T Effect<T>(string name)
        where T : M3EffectView, new()
    {
        var root = new Node(name);
        return root.Add(new T
        {
            Body = root.AddChild("Body"),
            Animator = root.Add(new ElementAnimator(new PropertyClip(Show, 0.2f))),
            AnimationName = Show,
        });
    }
}
