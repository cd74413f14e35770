namespace Quillbrook.Editor.Palette;

public sealed partial class PaletteItem
{
    /// <summary>Gives the item one level for each picture, and shows the first.</summary>
    public void SetLives(params string[] sprites)
    {
        maxLives = Math.Max(1, Math.Min(sprites.Length, LifeSpriteCount));
        for (var i = 0; i < maxLives; i++)
        {
            lifeSprites[i] = Sprites.Get(sprites[i]);
        }

        ChangeLevelTo(1);
    }

    public void SetTimer(int min, int max, int start)
    {
        (minTimerValue, maxTimerValue, timerStep) = (min, max, 1);
        ChangeTimerTo(start);
        textLabel?.Node.Active = true;
    }
}
