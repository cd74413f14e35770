/*
 * Maps an element's kind, colour and lives to the prototypes, sprites and tints in its sets. The
 * prototype methods spawn nothing: the caller makes the instance, then passes it to the matching
 * setup method. A set that is not assigned makes a prototype lookup give null, whereas GetTopaz
 * throws. BonusOrBlockerView also decides the lift in GetOffset, so giving a kind a prototype
 * there changes both its look and its position.
 */
namespace Quillbrook.Board.Views;

/// <summary>Which prototype draws an element, and how a view is fitted to it. Where none does, the pool's name does.</summary>
public sealed partial class M3ElementsConfig : IAsset
{
    public M3ElementView? ElementView;
    public M3MarbleSet? MarbleSet;
    public M3BonusSet? BonusSet;
    public M3BlockersSet? BlockerSet;
    public M3TopazesSet? TopazesSet;
    public M3TopazesSet? WormsSet;
    public BaseCellView? CellView;
    public BaseCellView? CellBorderView;
    public bool EnabledCellDecals;
    public M3ElementSpriteMap? SpriteMap;
    public ColorsConfig? Colors;
    public M3BaseView? HeartView;
    public M3BaseView? HeartLineView;

    /// <summary>The sorting layer of views that a flying effector carries; ignored when empty.</summary>
    public string? FlyingEffectorLayer;

    /// <summary>Bushes join only by their direction groups.</summary>
    public bool UseBushDirections;

    /// <summary>Only ground and gold ground join each other, whatever <see cref="TilesTogether"/> says.</summary>
    public bool UseLegacyTilesTogether = true;

    /// <summary>Groups of kinds that are drawn as one surface.</summary>
    public List<TilingData> TilesTogether = [];

    public M3BaseView? CreateViewProto(M3Element element) => element.kind switch
    {
        M3ElementKind.Heart or M3ElementKind.HeartPair => HeartView,
        M3ElementKind.Marble => MarbleSet?.GetInfo(element.color)?.View,
        _ => BonusOrBlockerView(element.kind),
    };

    public bool SetupViewInstance(M3Element element, M3BaseView view) =>
        SetupViewInstance(element.kind, element.color, view);

    public bool SetupViewInstance(M3ElementKind kind, M3Color color, M3BaseView view)
    {
        // The colour test applies to all three kinds, because the pattern binds before the &&.
        // Without a colour the view keeps its own tint, and TintOf is not asked.
        if (kind is M3ElementKind.Lightning or M3ElementKind.ColorizedBlocker or M3ElementKind.IceBomb && color != M3Color.None)
        {
            view.SetTintColor(color, TintOf(color));
        }

        return true;
    }

    public M3DestroyView? CreateDestroyViewProto(M3Element element, int lives) =>
        CreateDestroyViewProto(element.kind, element.color, lives);

    /// <summary>
    /// Marbles are found by colour alone. For the rest, a bonus entry without a destroy view still
    /// falls through to the blockers, the only lookup that uses the lives.
    /// </summary>
    public M3DestroyView? CreateDestroyViewProto(M3ElementKind kind, M3Color color, int lives) =>
        kind == M3ElementKind.Marble
            ? MarbleSet?.GetInfo(color)?.DestroyView
            : BonusSet?.GetInfo(kind)?.DestroyView ?? BlockerSet?.GetDestroyView(kind, lives);

    public bool SetupDestroyViewInstance(M3ElementKind kind, M3Color color, M3DestroyView view)
    {
        view.SetupElement(kind, color);
        return true;
    }

    public Sprite? GetElementSprite(M3Element element) => SpriteMap?.GetSprite(element);

    /// <param name="kind">Chooses between the topazes and the worms.</param>
    /// <param name="topazLevel">Counts from 1.</param>
    public TopazesInfo GetTopaz(M3TopazKind kind, int topazLevel) =>
        (kind == M3TopazKind.Worm ? WormsSet : TopazesSet)?.GetTopazByLevel(topazLevel - 1)
        ?? throw new InvalidOperationException($"The elements configuration has no set of the kind {kind}.");

    public bool IsTilesTogether(M3ElementKind kind1, M3ElementKind kind2)
    {
        if (UseLegacyTilesTogether)
        {
            // Two cells of the same kind give false here, even Ground with Ground.
            return (kind1, kind2) is (M3ElementKind.Ground, M3ElementKind.GoldGround)
                or (M3ElementKind.GoldGround, M3ElementKind.Ground);
        }

        // The first group that lists kind1 decides, and later ones are not tried. With groups {A,
        // B} and {B, C}, the pair (B, C) gives false but (C, B) gives true.
        foreach (var group in TilesTogether)
        {
            if (group.With.Contains(kind1))
            {
                return group.With.Contains(kind2);
            }
        }

        return false;
    }

    /// <summary>
    /// Bonuses win over blockers; a blocker is looked up with 0 lives, whatever the element has
    /// left.
    /// </summary>
    private M3BaseView? BonusOrBlockerView(M3ElementKind kind) =>
        BonusSet?.GetInfo(kind)?.View ?? BlockerSet?.GetInfo(kind, lives: 0)?.View;

    private Color TintOf(M3Color color)
    {
        if (Colors is not null && Colors.Colors.TryGetValue(color, out var tint))
        {
            return tint;
        }

        // A missing colour is logged and drawn white, so play goes on.
        Log.MissingAsset("tint", color.ToString());
        return Color.White;
    }

    public sealed class TilingData
    {
        public List<M3ElementKind> With = [];
    }
}
