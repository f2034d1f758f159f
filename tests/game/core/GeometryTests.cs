/*
 * Checks the layer masks behind the cast filters and the bounds of the three-element `Triangle`.
 */
using Quillfen.Rendering;

namespace Morvantic.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// Each layer is one bit: 3072 = 1024 + 2048 is layers 10 and 11, and the player adds 4, layer
    /// 2. Undefined filter values give 0, which hits nothing.
    /// </summary>
    [Theory]
    [InlineData(LMD.Enemies, 3072)]
    [InlineData(LMD.Environment, 16777472)]
    [InlineData(LMD.EnvironmentAndBigEnemies, 16779520)]
    [InlineData(LMD.EnemiesAndEnvironment, 16780544)]
    [InlineData(LMD.EnemiesAndPlayer, 3076)]
    [InlineData(LMD.EnvironmentAndPlayer, 16777476)]
    [InlineData(LMD.EnemiesEnvironmentAndPlayer, 16780548)]
    [InlineData((LMD)7, 0)]
    [InlineData((LMD)(-1), 0)]
    public void Each_cast_filter_names_its_layers(LMD lmd, int mask) => Assert.Equal(mask, LayerMaskDefaults.Get(lmd));

    [Fact]
    public void A_triangle_has_three_elements()
    {
        // The initialiser runs after the constructor, so the 5 is overwritten through the indexer.
        var triangle = new Triangle<int>(4, 5, 6) { [1] = 9 };
        Assert.Equal((4, 9, 6), (triangle[0], triangle[1], triangle[2]));
        Assert.Throws<IndexOutOfRangeException>(() => triangle[3]);
        Assert.Throws<IndexOutOfRangeException>(() => triangle[-1] = 0);
    }
}
