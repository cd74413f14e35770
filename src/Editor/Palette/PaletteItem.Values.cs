using Quillbrook.Board.Views.Cells;
using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Palette;

public sealed partial class PaletteItem
{
    /// <summary>Sets the level and its picture: a mist clamps to its range, anything else wraps.</summary>
    public void ChangeLevelTo(int level)
    {
        if (IsMist)
        {
            curLevel = Math.Clamp(level, 1, Math.Max(1, maxLives));
            Show(firstLife, MistTint.Of(curLevel));
            return;
        }

        curLevel = lockLevel ? fixedLevel : level > maxLives ? 1 : level <= 0 ? maxLives : level;
        Show(curLevel is >= 1 and <= LifeSpriteCount ? lifeSprites[curLevel - 1] : null);
        if (kind == PaletteItemKind.Element && elemKind == M3ElementKind.Marble)
        {
            // A colour that the tier does not drop stays in the palette, faded.
            displayedImage?.Alpha = curLevel == 1 ? 1 : 0.3f;
        }
    }

    public void ChangeTimerTo(int value)
    {
        timerValue = value > maxTimerValue ? minTimerValue : value < minTimerValue ? maxTimerValue : value;
        textLabel?.Text = timerValue.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void OnTimerChange(bool inc) => ChangeTimerTo(timerValue + (inc ? timerStep : -timerStep));

    public void ChangeEvoBombTo(int level)
    {
        evoBombLevel = level < 2 ? 4 : level > 4 ? 2 : level;
        elemKind = evoBombLevel switch
        {
            2 => M3ElementKind.EvoBomb2,
            3 => M3ElementKind.EvoBomb3,
            _ => M3ElementKind.EvoBomb4,
        };
        Show(At(evoBombSprites, evoBombLevel - 2));
    }

    public void OnEvoBombChange(bool inc) => ChangeEvoBombTo(evoBombLevel + (inc ? 1 : -1));

    public void ChangeSpawnerTo(int level)
    {
        spawnerLevel = level < 0 ? 3 : level > 3 ? 0 : level;
        Show(At(spawnerSprites, spawnerLevel));
    }

    public void OnSpawnerChange(bool inc) => ChangeSpawnerTo(spawnerLevel + (inc ? 1 : -1));

    public void ChangeTopazTo(int level)
    {
        var sizes = Math.Max(1, topazSprites.Count);
        topazLevel = level <= 0 ? sizes : level > sizes ? 1 : level;
        Show(At(topazSprites, topazLevel - 1));
    }

    public void OnTopazChange(bool inc) => ChangeTopazTo(topazLevel + (inc ? 1 : -1));

    public void ChangeSpringTo(bool isHor)
    {
        springIsHor = isHor;
        Show(At(springSprites, isHor ? 0 : 1));
    }

    /// <summary>Flips the orientation; the picture follows only through <see cref="ChangeSpringTo"/>.</summary>
    public void OnSpringChange() => springIsHor = !springIsHor;

    public void OnIcedElemChange(bool inc)
    {
        var last = Math.Max(0, icedSprites.Count - 1);
        var next = (int)icedElem + (inc ? 1 : -1);
        icedElem = (M3IcedElement)(next < 0 ? last : next > last ? 0 : next);
        ChangeIcedElemTo();
    }

    public void ChangeIcedElemTo() => icedElemImage?.Sprite = At(icedSprites, (int)icedElem);

    /// <summary>Gives a coloured element its colour: its own picture where the item has one, else a tint.</summary>
    public void ChangeColorTo(M3Color color, Color displayColor)
    {
        elemColor = color;
        displayedImage?.Color = Color.White;
        ChangeLevelTo(curLevel);
        if (color == M3Color.None || displayedImage is null)
        {
            return;
        }

        if (ColorSprites.TryGetValue(color, out var sprite))
        {
            displayedImage.Sprite = sprite;
        }
        else
        {
            displayedImage.Color = displayColor;
        }
    }

    private static Sprite? At(List<Sprite> sprites, int index) => index >= 0 && index < sprites.Count ? sprites[index] : null;

    // An item without a picture for a level keeps showing something, so that it can still be found and clicked.
    private void Show(Sprite? sprite, Color? tint = null)
    {
        if (displayedImage is null)
        {
            return;
        }

        displayedImage.Sprite = sprite ?? firstLife ?? displayedImage.Sprite;
        if (tint is { } color)
        {
            displayedImage.Color = color;
        }
    }
}
