/*
 * Gives six kinds of cover their looks by setting the View of each on the kit. Chain and vine lay
 * a body sprite over the element and carry one tagged picture per life, ice and jelly put the
 * element between a back and a front sheet, and gold and turn are a single still sprite. Register
 * is the entry, and the helpers below it build what it assigns.
 */
namespace Quillbrook.Board.Prototypes;

/// <summary>What wraps an element: chains, vines, ice, jelly, gold and extra turns.</summary>
public static class CoverPrototypes
{
    public static void Register(BoardKit kit)
    {
        kit.Cover(M3ElementBlockerKind.Chain).View = Looks.View("Chain", parts => new M3Chain
        {
            Body = parts.AddArt("Body", "chain_2", 5),
            Sprites = Tagged("chain_", 2),
        });
        kit.Cover(M3ElementBlockerKind.Vine).View = Looks.View("Vine", parts => new M3Vine
        {
            Body = parts.AddArt("Body", "vine_2", 5),
            Sprites = Tagged("vine_", 2),
        });
        kit.Cover(M3ElementBlockerKind.Ice).View = Ice("Ice", "ice_", 3);
        kit.Cover(M3ElementBlockerKind.Jelly).View = Ice("Jelly", "jelly_", 2);
        kit.Cover(M3ElementBlockerKind.Gold).View = Plate("Gold", "gold");
        kit.Cover(M3ElementBlockerKind.Turn).View = Plate("Turn", "turn");
    }

    /// <summary>
    /// Tags count from 1 and match the suffix of the art, so two lives of "chain_" give tag 1 with
    /// chain_1 and tag 2 with chain_2.
    /// </summary>
    private static TaggedSprite[] Tagged(string prefix, int lives) =>
        [.. Enumerable.Range(1, lives).Select(n => new TaggedSprite { Tag = n, Sprite = Looks.Art(prefix + n) })];

    // The element shows through the sheet; only the front of it is drawn.
    private static JornBoard.M3NativeIce Ice(string name, string prefix, int lives) => Looks.View(name, parts =>
    {
        var template = new IceBlockerTemplate();
        foreach (var (n, sprite) in ObstaclePrototypes.Stages(prefix, 1, lives))
        {
            template.FrontSprites[n] = sprite;
            template.BackSprites[n] = Looks.Art("cover_back");
        }

        // The front starts on the picture for full lives, ice_3 for three, and the orders -1 and 1
        // keep the sheets on either side of the element.
        return new JornBoard.M3NativeIce
        {
            Template = template,
            Back = parts.AddArt("Back", "cover_back", -1),
            Element = parts.AddChild("Element", new SpriteRenderer()),
            Front = parts.AddArt("Front", prefix + lives, 1),
        };
    });

    private static M3BaseView Plate(string name, string sprite) => Looks.View(name, parts =>
    {
        parts.AddArt("Body", sprite, 5);
        return new M3BaseView();
    });
}
