/*
 * Checks two pure functions without a host or a screen: how number fields read and show values,
 * and how a tetris colour steps up or down.
 */
using Quillbrook.Editor.Panels;
using Quillbrook.Editor.Screen;

namespace Quillbrook.Editor.Tests.Screen;

public sealed class NumberFieldTests
{
    /// <summary>
    /// Text that is no number, or empty, reads as 0. Spaces may stand anywhere, so 1 2 3 reads as
    /// 123.
    /// </summary>
    [Theory]
    [InlineData("1234567", 1234567, "1 234 567")]
    [InlineData("1 2 3", 123, "123")]
    [InlineData("letters", 0, "0")]
    [InlineData("", 0, "0")]
    [InlineData("-1", -1, "-1")]
    public void Numbers_are_read_without_their_spaces_and_shown_in_groups_of_three(string typed, int value, string shown)
    {
        Assert.Equal(value, NumberFields.Read(typed));
        Assert.Equal(shown, NumberFields.Shown(value));
    }

    /// <summary>
    /// Going up, Coin leads to Random and Random to Marble2; going down runs the other way. None
    /// steps down to Random, and Marble1 stays where it is.
    /// </summary>
    [Theory]
    [InlineData(M3Color.Coin, true, M3Color.Random)]
    [InlineData(M3Color.Random, true, M3Color.Marble2)]
    [InlineData(M3Color.Random, false, M3Color.Coin)]
    [InlineData(M3Color.Marble2, false, M3Color.Random)]
    [InlineData(M3Color.None, false, M3Color.Random)]
    [InlineData(M3Color.Marble1, true, M3Color.Marble1)]
    public void A_tetris_colour_steps_round_random_the_marbles_and_coin(M3Color from, bool up, M3Color to) =>
        Assert.Equal(to, ConstructorScreen.NextTetrisColor(from, up));
}
