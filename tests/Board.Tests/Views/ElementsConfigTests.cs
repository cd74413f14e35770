/*
 * Checks two lookups of M3ElementsConfig, the drawing offset of a kind and whether two kinds tile
 * together, on configs filled in by hand with no host or board.
 */
using Quillbrook.Board.Views;

namespace Quillbrook.Board.Tests.Views;

public sealed class ElementsConfigTests
{
    [Theory]
    [InlineData(false, false, false, 0)]
    [InlineData(false, true, false, -0.35f)]
    [InlineData(true, true, false, -0.6f)]
    [InlineData(true, true, true, 0)]
    public void Only_a_kind_without_a_prototype_is_offset(bool centrePivot, bool legacy, bool hasView, float offset)
    {
        // The Box entry exists in every case and only its View may be null. Without a view the
        // legacy switch gives -0.35, or -0.6 with the centre pivot; a view brings the offset back
        // to 0.
        var config = new M3ElementsConfig
        {
            CenterPivotWorkaround = centrePivot,
            LegacyElementOffsetEnabled = legacy,
            BlockerSet = new() { Blockers = { [M3ElementKind.Box] = new() { View = hasView ? new() : null } } },
        };

        Assert.Equal(offset, config.GetOffset(M3ElementKind.Box));
    }

    [Theory]
    [InlineData(true, M3ElementKind.Ground, M3ElementKind.GoldGround, true)]
    [InlineData(true, M3ElementKind.Ground, M3ElementKind.Ground, false)]
    [InlineData(true, M3ElementKind.Bush, M3ElementKind.ImmortalBush, false)]
    [InlineData(false, M3ElementKind.Bush, M3ElementKind.ImmortalBush, true)]
    [InlineData(false, M3ElementKind.Ground, M3ElementKind.GoldGround, false)]
    public void Kinds_tile_by_the_legacy_rule_or_by_group(bool legacy, M3ElementKind a, M3ElementKind b, bool tiles)
    {
        // The bush group is present in every case, so the third case shows that the legacy rule
        // ignores groups, and the last that the group rule ignores the legacy pair.
        var config = new M3ElementsConfig
        {
            UseLegacyTilesTogether = legacy,
            TilesTogether = [new() { With = [M3ElementKind.Bush, M3ElementKind.ImmortalBush] }],
        };

        Assert.Equal(tiles, config.IsTilesTogether(a, b));
    }
}
