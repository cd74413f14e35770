/*
 * Turns a hit time into two honey flights on mainFlow that are counted back from it, the blob
 * following the lump. Both are spawned and placed at call time but stay inactive until take-off,
 * fade out just before landing and are then despawned. A piece that cannot be spawned is left out
 * without stopping the other.
 */
namespace Quillbrook.Board.Visual;

// The honey that a broken pot throws: a lump and a trailing blob, in a high arc.
public sealed partial class TovariMatchVisualizer
{
    private const float HoneyArcHeight = 5;

    /// <summary>Honey lands this much below the cell's centre.</summary>
    private const float HoneyLandingDrop = 0.32f;

    public float HoneyPotKiteFlyDuration = 1;
    public float HoneyPotKiteBlobDelay = 0.1f;
    public float HoneyPotKiteFadeOutDuration = 0.015f;

    /// <param name="delay">The hit time.</param>
    public void ShowHoneyPotKiteEffect(float delay, int row, int col, Vector2 fromPosition)
    {
        // With the defaults, a hit at 3 means take-off at 2, with the blob in the air from 2.1 to
        // 3.1. A hit at 0.4 takes off at 0, so the lump lands at 1, after the hit.
        var takeOff = Math.Max(0, delay - HoneyPotKiteFlyDuration);
        var target = Raised(GenerateM3Position(row, col), -HoneyLandingDrop);
        ThrowHoney("Honey Pot Kite", takeOff, fromPosition, target);
        ThrowHoney("Honey Pot Kite Blob", takeOff + HoneyPotKiteBlobDelay, fromPosition, target);
    }

    private void ThrowHoney(string name, float time, Vector2 from, Vector2 to)
    {
        if (SpawnOrWarn<M3HoneyPotKiteEffect>(name) is not { } honey)
        {
            return;
        }

        var (node, duration, rise) = (honey.Node, HoneyPotKiteFlyDuration, new Vector2(0, HoneyArcHeight));
        honey.Reset();
        honey.SetSortOrder(NextFlyingSortOrder());
        Place(node, effectsContainer, from);
        node.Active = false;

        // The three relative moves add up to the arc.
        mainFlow.InsertCallback(time, () => node.Active = true);
        mainFlow.Insert(time, node.TweenLocalMoveBy(rise, duration / 2).SetEase(Ease.OutCirc));
        // Takes back exactly the rise of the first half, so the piece ends at the target whatever
        // HoneyArcHeight is.
        mainFlow.Insert(time + duration / 2, node.TweenLocalMoveBy(-rise, duration / 2).SetEase(Ease.InCubic));
        mainFlow.Insert(time, node.TweenLocalMoveBy(to - from, duration));
        foreach (var sprite in honey.sprites)
        {
            var fade = FadeSprite(sprite, HoneyPotKiteFadeOutDuration, 0);
            mainFlow.Insert(time + duration - HoneyPotKiteFadeOutDuration, fade);
        }

        mainFlow.InsertCallback(time + duration, () => Despawn(node));
    }
}
