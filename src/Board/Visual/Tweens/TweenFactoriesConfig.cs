/*
 * Holds the tween factories for the board's view animations in nullable slots, so one animation
 * can be swapped or switched off without touching the others. GetFactoryForDestroyPush picks among
 * the push slots by the kind of the exploding piece. It hands back the factory and not a running
 * tween, so the caller still has to start it. It must also expect null, which comes from an empty
 * slot as well as from a kind that has no push.
 */
namespace Quillbrook.Board.Visual;

/// <summary>The board's short view animations. An empty slot turns its animation off.</summary>
public sealed class TweenFactoriesConfig : IAsset
{
    public TweenFactory_ElementView_Vector3? FallBounce;
    public TweenFactory_ElementView_Vector3? SlideLeftBounce;
    public TweenFactory_ElementView_Vector3? SlideRightBounce;
    public TweenFactory_ElementView_Vector3? BlockerFallBounce;
    public TweenFactory_ElementView_Vector3? BlockerSlideLeftBounce;
    public TweenFactory_ElementView_Vector3? BlockerSlideRightBounce;
    public TweenFactory_ElementView_Vector3? FallStart;

    public TweenFactory_ElementView_Vector3? EvoBomb2Push;
    public TweenFactory_ElementView_Vector3? EvoBomb3Push;
    public TweenFactory_ElementView_Vector3? EvoBomb4Push;
    public TweenFactory_ElementView_Vector3? KitePush;
    /// <summary>
    /// Chosen for M3ElementKind.Spring, the one push slot that does not share its kind's name.
    /// </summary>
    public TweenFactory_ElementView_Vector3? LinePush;
    public TweenFactory_ElementView_Vector3? BonusSpawn;

    public TweenFactory_ElementView_Vector3? HighlightElement;
    public TweenFactory_ElementView_Vector3? HighlightMainElement;
    public TweenFactory_Element_TovriMatchVisualizer? HighlightBonus;
    public TweenFactory_Element_TovriMatchVisualizer? HighlightSuperBonus;

    public TweenFactory_Visualizer? BoardShow;

    /// <summary>What pushes the neighbours away from an exploding bonus of this kind.</summary>
    public TweenFactory_ElementView_Vector3? GetFactoryForDestroyPush(M3ElementKind kind) => kind switch
    {
        M3ElementKind.EvoBomb2 => EvoBomb2Push,
        M3ElementKind.EvoBomb3 => EvoBomb3Push,
        M3ElementKind.EvoBomb4 => EvoBomb4Push,
        M3ElementKind.Spring => LinePush,
        M3ElementKind.Kite => KitePush,
        _ => null,
    };
}
