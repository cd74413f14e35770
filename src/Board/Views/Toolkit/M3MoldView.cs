/*
 * Draws one mold cell as two M3TiledView layers, a body and a glow, together with either an icon
 * or a counter. It is the delegate of both layers: UpdateVisual hands them the neighbour flags,
 * and they call back the Tile methods, where NameOf tells the layers apart. PreshowConfig turns
 * the sprites white, so SetTarget has to come after it to tint them, and SetSortOrder has to come
 * before UpdateVisual, which is where the stored order reaches the tiles.
 */
namespace Quillbrook.Board.Views;

/// <summary>
/// One cell of a mold of the sprite toolkit: a body and a glow layer of joined tiles, tinted in the colours of what it
/// asks for, with that target's icon or a counter of how many it still needs.
/// </summary>
public sealed class M3MoldView : M3BaseMoldView, IM3TiledViewDelegate
{
    public const string baseName = "mold";
    public const string bodyName = "_base_";
    public const string glowName = "_glow_";
    public const string iconName = "_icon_";
    public const string counterName = "_counter_";

    public M3TiledView baseView = null!;
    public M3TiledView glowView = null!;
    public SpriteRenderer icon = null!;
    public Node counterGO = null!;
    public SpriteRenderer leftCounter = null!;
    public SpriteRenderer rightCounter = null!;
    public WorldText? counterLabel;

    private M3MoldKind curKind = M3MoldKind.None;
    private bool isCounter;
    private int curSortOrder;

    /// <summary>The name in the target's pictures and the colours of the two layers, as bytes.</summary>
    public static (string? Name, (byte R, byte G, byte B) Body, (byte R, byte G, byte B) Glow) TargetOf(M3MoldKind kind) => kind switch
    {
        M3MoldKind.Cat => ("cat", (7, 97, 85), (67, 148, 138)),
        M3MoldKind.Chicken => ("chicken", (249, 156, 23), (255, 237, 32)),
        M3MoldKind.Fox => ("fox", (240, 98, 13), (255, 153, 7)),
        M3MoldKind.Frog => ("frog", (111, 157, 4), (197, 233, 33)),
        M3MoldKind.Mouse => ("mouse", (82, 129, 255), (0, 213, 255)),
        M3MoldKind.Owl => ("owl", (157, 52, 190), (224, 107, 255)),
        M3MoldKind.Pig => ("pig", (248, 119, 135), (254, 200, 191)),
        M3MoldKind.Rabbit => ("rabbit", (220, 207, 159), (255, 254, 242)),
        M3MoldKind.RedBird => ("red-bird", (220, 37, 37), (225, 124, 140)),
        M3MoldKind.Coin => ("coin", (238, 129, 0), (255, 208, 66)),
        M3MoldKind.Chameleon => ("chameleon", (201, 41, 230), (47, 232, 106)),
        M3MoldKind.Souvenir => ("souvenir", (44, 119, 189), (7, 245, 255)),
        M3MoldKind.EvoBomb2 => ("evobomb_2", (41, 40, 33), (106, 120, 64)),
        M3MoldKind.EvoBomb3 => ("evobomb_3", (170, 11, 34), (239, 66, 95)),
        M3MoldKind.EvoBomb4 => ("evobomb_4", (151, 57, 20), (215, 134, 0)),
        M3MoldKind.Box => ("box", (200, 116, 43), (245, 196, 79)),
        M3MoldKind.Fireworks => ("fireworks", (169, 1, 33), (255, 80, 148)),
        M3MoldKind.Gold => ("gold", (238, 129, 0), (255, 208, 66)),
        M3MoldKind.Honeypot => ("honeypot", (246, 116, 1), (255, 10, 0)),
        M3MoldKind.Ice => ("ice", (34, 197, 224), (235, 254, 255)),
        M3MoldKind.Trash => (null, (0, 0, 0), (0, 0, 0)),
        _ => (null, (255, 255, 255), (255, 255, 255)),
    };

    private SpriteRenderer?[] AllSprites =>
    [
        baseView.bodySprite, baseView.topLeftSprite, baseView.topRightSprite,
        glowView.bodySprite, glowView.topLeftSprite, glowView.topRightSprite, icon, leftCounter, rightCounter,
    ];

    public override void PreshowConfig()
    {
        base.PreshowConfig();
        foreach (var sprite in AllSprites)
        {
            sprite?.Color = Color.White;
        }

        scaleContainer.Active = true;
    }

    public override void SetSortOrder(int order)
    {
        base.SetSortOrder(order);
        curSortOrder = order;
    }

    public override void AnimateDarklight(Color color, float duration)
    {
        base.AnimateDarklight(color, duration);
        // Only the icon is tweened here, as its resting colour is white. The layers carry the
        // target's colours, which a tween to this colour would overwrite.
        AddTintTween(icon, duration, color);
    }

    /// <summary>A kind without pictures of its own (trash, or none) shows the no-place mark.</summary>
    public override void SetTarget(M3MoldKind kind, int counterValue, bool isCounter)
    {
        (this.isCounter, curKind) = (isCounter, kind);
        var (name, body, glow) = TargetOf(kind);
        // Fox gives mold_icon_fox and, below, mold_counter_fox. Trash has no name, so its icon is
        // no_place, while its counter falls back to mold_counter_cat.
        var iconSprite = name is null ? "no_place" : baseName + iconName + name;
        var counterSprite = baseName + counterName + (name ?? "cat");
        Tint(baseView, Color.FromBytes(body.R, body.G, body.B));
        Tint(glowView, Color.FromBytes(glow.R, glow.G, glow.B));
        icon.Node.Active = !isCounter;
        counterGO.Active = isCounter;
        // Only the part being shown is refreshed. In icon mode counterValue is ignored, and the
        // hidden counter keeps its old sprites and text.
        if (isCounter)
        {
            leftCounter.SetSprite(counterSprite);
            rightCounter.SetSprite(counterSprite);
            SetCounter(counterValue);
        }
        else
        {
            icon.SetSprite(iconSprite);
        }
    }

    /// <summary>
    /// Without a label nothing happens. The invariant culture keeps the number's form independent
    /// of the device's language settings.
    /// </summary>
    public override void SetCounter(int value) =>
        counterLabel?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void UpdateVisual(
        int lives, bool left, bool right, bool top, bool bot, bool topLeft, bool topRight, bool botLeft, bool botRight)
    {
        baseView.UpdateDynamicVisual(true, left, right, top, bot, topLeft, topRight, botLeft, botRight, curSortOrder);
        // The glow sits one order above the body: with a stored order of 5 the body tiles draw at
        // 5 and the glow at 6. Both layers get the same flags, so they choose the same shapes.
        glowView.UpdateDynamicVisual(true, left, right, top, bot, topLeft, topRight, botLeft, botRight, curSortOrder + 1);
    }

    public string Tile_A_Name(M3TiledView view) => NameOf(view, "A");

    public string Tile_B_Name(M3TiledView view) => NameOf(view, "B");

    public string Tile_C_Name(M3TiledView view) => NameOf(view, "C");

    public string Tile_D1_Name(M3TiledView view) => NameOf(view, "D1");

    public string Tile_D2_Name(M3TiledView view) => NameOf(view, "D2");

    /// <summary>
    /// E, F and G appear in lower case in the sprite names, unlike A to D, so the case must be
    /// kept.
    /// </summary>
    public string Tile_E_Name(M3TiledView view) => NameOf(view, "e");

    public string Tile_F_Name(M3TiledView view) => NameOf(view, "f");

    public string Tile_G_Name(M3TiledView view) => NameOf(view, "g");

    public string? Tile_H_Name(M3TiledView view) => null;

    public string? Tile_I_Name(M3TiledView view) => null;

    public bool HaveDiagonalConnectors(M3TiledView view) => false;

    protected override void AwakeOver()
    {
        base.AwakeOver();
        // Must happen before the first UpdateVisual: a layer without a delegate returns after
        // switching its nodes and picks no sprites.
        baseView.tileDelegate = glowView.tileDelegate = this;
    }

    private static void Tint(M3TiledView layer, Color color)
    {
        // Corners hidden at the moment are tinted too, so one that a later UpdateVisual shows
        // already has the right colour.
        foreach (var sprite in (SpriteRenderer?[])[layer.bodySprite, layer.topLeftSprite, layer.topRightSprite])
        {
            sprite?.Color = color;
        }
    }

    /// <summary>
    /// For shape A the glow layer gets mold_glow_A; a view that is not the glow layer gets
    /// mold_base_A.
    /// </summary>
    private string NameOf(M3TiledView view, string shape) => baseName + (view == glowView ? glowName : bodyName) + shape;
}
