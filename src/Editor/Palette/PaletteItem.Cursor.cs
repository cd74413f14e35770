/*
 * Turns one palette item into the likeness of another. ConfigWith copies the kinds and pictures
 * first, because the Change methods it then calls read them to wrap values and choose a sprite.
 * CopyKindValues finishes the kinds that keep a value or pictures of their own.
 */
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Palette;

public sealed partial class PaletteItem
{
    /// <summary>Makes this item a copy of <paramref name="item"/>, to follow the pointer as the cursor.</summary>
    /// <remarks>The level rules (<see cref="usePaletteLevel"/>, <see cref="lockLevel"/>, <see cref="fixedLevel"/>)
    /// stay this item's own; only the level they give is copied.</remarks>
    public void ConfigWith(PaletteItem item)
    {
        kind = item.kind;
        isDestroyableWall = item.isDestroyableWall;
        maxLives = item.maxLives;
        // Copies all eight slots, nulls included, so no picture of the previously copied item
        // stays behind.
        Array.Copy(item.lifeSprites, lifeSprites, LifeSpriteCount);
        elemKind = item.elemKind;
        elemColor = item.elemColor;
        blockerKind = item.blockerKind;
        cellBlockerKind = item.cellBlockerKind;
        cellDynamicBlockerKind = item.cellDynamicBlockerKind;
        elemBlockerKind = item.elemBlockerKind;
        ColorSprites = item.ColorSprites;
        var hasTimer = elemKind is M3ElementKind.IceBomb or M3ElementKind.Mold;
        if (hasTimer)
        {
            (minTimerValue, maxTimerValue, timerStep) = (item.minTimerValue, item.maxTimerValue, item.timerStep);
            // Needs the range set just before, since ChangeTimerTo wraps a value outside it.
            ChangeTimerTo(item.timerValue);
        }

        textLabel?.Node.Active = hasTimer;
        ChangeLevelTo(item.lockLevel ? item.fixedLevel : item.usePaletteLevel ? item.curLevel : 1);
        // Must follow ChangeLevelTo: both set the picture, and a spring, evo-bomb, topaz or
        // spawner has to replace the level's one.
        CopyKindValues(item);
        if (HoldsElement)
        {
            icedElemImage?.Node.Active = true;
            (icedElem, icedSprites) = (item.icedElem, item.icedSprites);
            ChangeIcedElemTo();
            displayedImage?.Alpha = 0.5f;
        }
        else
        {
            // Also overrides the 0.3 that ChangeLevelTo gives a marble above level 1.
            displayedImage?.Alpha = 1;
            icedElemImage?.Node.Active = false;
        }
    }

    /// <summary>An ice or jelly cover, which holds an element inside.</summary>
    public bool HoldsElement => elemBlockerKind is M3ElementBlockerKind.Ice or M3ElementBlockerKind.Jelly;

    private void CopyKindValues(PaletteItem item)
    {
        switch (elemKind)
        {
            case M3ElementKind.Fireworks:
                isEmptyFireworks = item.isEmptyFireworks;
                break;
            case M3ElementKind.Spring:
                springSprites = item.springSprites;
                ChangeSpringTo(item.springIsHor);
                break;
            case >= M3ElementKind.EvoBomb2 and <= M3ElementKind.EvoBomb4:
                evoBombSprites = item.evoBombSprites;
                // Without the floor, ChangeEvoBombTo would wrap a level of 0 to 4 instead of
                // giving 2. It also sets elemKind from the level.
                ChangeEvoBombTo(Math.Max(2, item.evoBombLevel));
                break;
        }

        if (kind == PaletteItemKind.Topaz)
        {
            (topazSprites, topazKind) = (item.topazSprites, item.topazKind);
            ChangeTopazTo(item.topazLevel);
        }
        else if (kind == PaletteItemKind.Spawner)
        {
            spawnerSprites = item.spawnerSprites;
            // Clamped before the call because ChangeSpawnerTo wraps: 4 stays at 3 here rather than
            // becoming 0.
            ChangeSpawnerTo(Math.Clamp(item.spawnerLevel, 0, 3));
        }
    }
}
