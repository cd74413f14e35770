using Quillbrook.Editor.Constructor;

namespace Quillbrook.Editor.Palette;

/// <summary>One button of the palette: its name, shown as a hint, and what the item holds.</summary>
public sealed record PaletteEntry(string Name, Action<PaletteItem> Setup)
{
    public static PaletteEntry Element(string name, M3ElementKind kind, params string[] lives) => new(name, item =>
    {
        (item.kind, item.elemKind) = (PaletteItemKind.Element, kind);
        item.SetLives(lives);
    });

    public static PaletteEntry Marble(string name, M3Color color) => new(name, item =>
    {
        (item.kind, item.elemKind, item.elemColor) = (PaletteItemKind.Element, M3ElementKind.Marble, color);

        // Level 1 means the tier drops this colour, level 2 that it does not; the cursor always places level 1.
        item.usePaletteLevel = false;
        item.SetLives(Board.Prototypes.MarblePrototypes.SpriteOf(color));
        item.maxLives = 2;
        item.lifeSprites[1] = item.firstLife;
    });

    /// <summary>A marble that is placed by hand but never dropped, so a right click has no colour to switch.</summary>
    public static PaletteEntry PlacedMarble(string name, M3Color color) => new(name, item =>
    {
        (item.kind, item.elemKind, item.elemColor) = (PaletteItemKind.Element, M3ElementKind.Marble, color);
        (item.lockLevel, item.fixedLevel) = (true, 1);
        item.SetLives(Board.Prototypes.MarblePrototypes.SpriteOf(color));
    });

    public static PaletteEntry ElementCover(string name, M3ElementBlockerKind kind, params string[] lives) => new(name, item =>
    {
        (item.kind, item.blockerKind, item.elemBlockerKind) = (PaletteItemKind.Blocker, M3BlockerKind.kElement, kind);
        item.SetLives(lives);
        if (item.HoldsElement)
        {
            item.icedSprites = [.. new[] { "no_place", "marble_random", "evobomb_random", "cherry" }.Select(Sprites.Get)];
        }
    });

    public static PaletteEntry CellCover(string name, M3CellBlockerKind kind, params string[] lives) => new(name, item =>
    {
        (item.kind, item.blockerKind, item.cellBlockerKind) = (PaletteItemKind.Blocker, M3BlockerKind.kCell, kind);
        item.SetLives(lives);
    });

    public static PaletteEntry Plain(string name, PaletteItemKind kind, string sprite) => new(name, item =>
    {
        item.kind = kind;
        item.SetLives(sprite);
    });
}
