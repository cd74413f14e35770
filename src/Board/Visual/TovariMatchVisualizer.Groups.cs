/*
 * Plays the exit of joined cupcakes and molds, and removes a matched set without such a show. Each
 * group gets a pooled group view, filled at call time with unregistered copies of the pieces;
 * DropGroup then writes the whole dip, rise and fall to mainFlow. At the start time one callback
 * removes the real views and shows the copies, and a last one returns copies and group view to the
 * pool. Groups share a running sort order that ResetSortOrder sets back to zero.
 */
namespace Quillbrook.Board.Visual;

// Joined pieces that leave as one: copies of their views dip, rise and fall off the board.
public sealed partial class TovariMatchVisualizer
{
    /// <summary>Lifts a falling cupcake tray above everything that is still on the board.</summary>
    private const int CupcakeLift = 1000;

    public float CupcakeFlyDownFirstDuration = 0.067f;
    /// <summary>
    /// The three Y offsets are absolute heights of the group's node, which starts at zero, and do
    /// not add up: the rise runs from -0.12 to 0.26, so it covers 0.38. Molds use these cupcake
    /// values too.
    /// </summary>
    public float CupcakeFlyDownFirstYOffset = -0.12f;
    public Vector2 CupcakeScaleFirst = new(1.02f, 0.96f);
    public Ease CupcakeFlyDownFirstEase = Ease.Linear;
    public float CupcakeFlyUpDuration = 0.1f;
    public float CupcakeFlyUpYOffset = 0.26f;
    public Ease CupcakeFlyUpEase = Ease.InOutQuad;
    public Vector2 CupcakeScaleSecond = Vector2.One;
    public float CupcakeFlyDownDuration = 0.267f;
    public float CupcakeFlyDownYOffset = -1.68f;
    public Vector2 CupcakeScaleThird = new(0.96f, 1.04f);
    public Ease CupcakeFlyDownEase = Ease.InQuart;
    public float CupcakeFlyFadeDelay;
    public float CupcakeFlyFadeDuration = 0.267f;

    private readonly List<M3GroupDestroyView> m_groupDestroyViews = [];
    private int elementsGroupDestroySortOrder;

    /// <summary>Starts the running sort orders of groups, rays and kites afresh.</summary>
    public void ResetSortOrder()
    {
        elementsGroupDestroySortOrder = 0;
        kiteSortOrder = 0;
    }

    /// <param name="delay">When the fall starts; afterwards, when it is over.</param>
    public void AnimateDestroyAnimationForCupcakeGroup(M3CupcakeGroup group, int maxRow, int maxColumn, ref float delay)
    {
        var groupView = SpawnGroupView(maxRow, maxColumn);
        var copies = group.elements.ConvertAll(cupcake =>
        {
            var copy = new M3CupcakeElem();
            // Must come before AddCopy, which is given the joins read from the copy's
            // connectDirections.
            copy.ConfigCupcake(cupcake);
            var view = AddCopy(groupView, copy, Neighbours.Of(copy.connectDirections).WithoutCorners());
            view.SetSortOrder(elementsGroupDestroySortOrder + CupcakeLift);
            return view;
        });
        delay = DropGroup(groupView, [.. group.elements], copies, delay);
    }

    public void CreateDestroyAnimationForMoldGroup(M3MoldGroup group, float delay, int maxRow, int maxColumn)
    {
        var groupView = SpawnGroupView(maxRow, maxColumn);
        var copies = group.elements.ConvertAll(part =>
        {
            var copy = new M3MoldElem();
            copy.ConfigMold(part);
            var view = AddCopy(groupView, copy, Neighbours.Of(copy.connectDirections));
            MoveToLayer(view, ElementsConfig.FlyingEffectorLayer);
            return view;
        });
        DropGroup(groupView, [.. group.elements], copies, delay);
    }

    /// <returns>When the pieces are gone, which is <paramref name="delay"/>.</returns>
    public float AnimateDestroyMatchAround(IEnumerable<M3Element> group, float delay)
    {
        // Copied now, because the callback runs later, when a lazy or changed sequence could yield
        // other pieces.
        M3Element[] pieces = [.. group];
        mainFlow.InsertCallback(delay, () => RemoveViews(pieces));
        return delay;
    }

    public void GroupDestroyAnimationFinished(M3GroupDestroyView view)
    {
        // The copies were parented to the group's node, so they go back first; clearing the list
        // keeps a reused group view from returning them a second time.
        view.destroyViews.ForEach(Despawn);
        view.destroyViews.Clear();
        m_groupDestroyViews.Remove(view);
        Despawn(view.Node);
    }

    private M3GroupDestroyView SpawnGroupView(int maxRow, int maxColumn)
    {
        // Adds to the running value instead of replacing it, so a group's order also depends on
        // those spawned before it: corner values of 10 and 12 give 10 and then 22.
        elementsGroupDestroySortOrder += GetSortOrderForElementAtRow(maxRow, maxColumn);
        var groupView = Spawn<M3GroupDestroyView>(EffectsNames.GroupDestroy);
        m_groupDestroyViews.Add(groupView);
        Place(groupView.Node, groupDestroyContainer, Vector2.Zero);
        return groupView;
    }

    private M3ElementView AddCopy(M3GroupDestroyView groupView, M3Element copy, Neighbours joins)
    {
        // Unregistered: the copy is not on the board, and nothing looks it up.
        var view = CreateM3ElementViewInternal(copy, forDestroy: true, groupView.Node, trackViews: false);
        ResetSpriteFade(view);
        groupView.AddViewTransform(view.Node);
        if (view.GetElemView is M3TileableBaseView tile)
        {
            joins.Draw(tile, 0);
        }

        return view;
    }

    /// <returns>When the group is back in the pool.</returns>
    private float DropGroup(M3GroupDestroyView groupView, M3Element[] pieces, List<M3ElementView> copies, float time)
    {
        // Reads the captured time at the moment of each call, so time must be advanced between the
        // phases or they would overlap.
        void Phase(float y, Vector2 scale, float duration, Ease ease)
        {
            mainFlow.Insert(time, groupView.Node.TweenLocalMove(new Vector2(0, y), duration).SetEase(ease));
            mainFlow.Insert(time, groupView.Node.TweenScale(scale, duration));
        }

        // Both happen in one callback, so that pieces and copies are not seen together and leave
        // no gap between them.
        mainFlow.InsertCallback(time, () =>
        {
            RemoveViews(pieces);
            copies.ForEach(copy => copy.Show(true));
        });
        Phase(CupcakeFlyDownFirstYOffset, CupcakeScaleFirst, CupcakeFlyDownFirstDuration, CupcakeFlyDownFirstEase);
        time += CupcakeFlyDownFirstDuration;
        Phase(CupcakeFlyUpYOffset, CupcakeScaleSecond, CupcakeFlyUpDuration, CupcakeFlyUpEase);
        time += CupcakeFlyUpDuration;
        Phase(CupcakeFlyDownYOffset, CupcakeScaleThird, CupcakeFlyDownDuration, CupcakeFlyDownEase);

        foreach (var fade in copies.SelectMany(copy => CreateElementFadeTweens(copy, CupcakeFlyFadeDuration, 0)))
        {
            mainFlow.Insert(time + CupcakeFlyFadeDelay, fade.SetEase(CupcakeFlyDownEase));
        }

        // With the default values a group that starts at 2 rises from 2.067, falls and fades from
        // 2.167 and is returned at 2.434.
        time += CupcakeFlyFadeDuration;
        mainFlow.InsertCallback(time, () => GroupDestroyAnimationFinished(groupView));
        return time;
    }

    private void RemoveViews(M3Element[] elements)
    {
        foreach (var element in elements)
        {
            TryRemoveM3ElementViewForElem(element);
        }
    }
}
