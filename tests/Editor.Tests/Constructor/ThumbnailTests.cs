/*
 * Checks the names and places behind the editor's small pictures, without opening an editor.
 * Element descriptions are turned into sprite names by LevelConstructor, ThumbnailTiles looks a
 * name up, and TextureComposer places the tiles of a tier picture. The tests share no state, and
 * composer positions count only after PrepareNewTexture.
 */
using Quillbrook.Editor.Constructor;
using Quillbrook.Editor.Constructor.Thumbnails;

namespace Quillbrook.Editor.Tests.Constructor;

public sealed class ThumbnailTests
{
    [Theory]
    [InlineData(M3ElementKind.Marble, M3Color.Marble3, 1, "marble_red-bird")]
    [InlineData(M3ElementKind.IceBomb, M3Color.Coin, 1, "marble_coin ice_bomb")]
    [InlineData(M3ElementKind.Box, M3Color.None, 3, "box_3")]
    [InlineData(M3ElementKind.GoldGround, M3Color.None, 2, "ground_2 gold")]
    [InlineData(M3ElementKind.Cupcake, M3Color.None, 0, "cupcake_64_off")]
    [InlineData(M3ElementKind.EvoBomb3, M3Color.None, 1, "evo_bomb-03")]
    [InlineData(M3ElementKind.TetrisS, M3Color.None, 1, "")]
    public void Each_element_asks_for_its_small_pictures(M3ElementKind kind, M3Color color, int lives, string names)
    {
        var element = new M3Element { kind = kind, color = color, lives = lives };
        // A null list is read as no names, so TetrisS passes whether it gives null or an empty
        // list.
        Assert.Equal(names, string.Join(' ', LevelConstructor.GetSpriteNamesForElement(element) ?? []));
    }

    [Fact]
    public void Every_name_that_a_level_can_ask_for_has_a_picture()
    {
        var tiles = new ThumbnailTiles();
        string[] names =
        [
            "cell", "slime_1", "honey", "tile_2", "heart_way_line_hor", "heart_way_corner_3", "no_place", "cherry",
            "big_souvenir", "marble_fox", "colorized_blocker_pig", "trash_1", "granite_2", "jelly_3", "ma_top_left",
            "maw", "spring_hor", "chain_2", "icecube_1", "crystal", "turn", "2", "spawner", "custom_spawner_3",
            "exit", "portal_enter", "portal_exit", "kite_bonus", "lightning", "heart_right",
        ];

        Assert.All(names, name => Assert.NotNull(tiles.Find(name)));
        Assert.Null(tiles.Find("marble_"));
    }

    [Fact]
    public void The_used_rows_are_centred_in_the_square()
    {
        var composer = new TextureComposer(_ => null);
        // Rows 2 to 5 fill 4 × 64 = 256 of the 512 pixels, leaving 128 above and below. Y grows
        // upwards, so row 5 starts at 128 and row 2 at 128 + 3 × 64 = 320.
        composer.PrepareNewTexture(2, 5, 0, 7, 8, 8);

        Assert.Equal(512, composer.textureSize);
        Assert.Equal((0, 64 * 5), composer.DrawPos(2, 0));
        Assert.Equal((64 * 7, 64 * 2), composer.DrawPos(5, 7));
    }
}
