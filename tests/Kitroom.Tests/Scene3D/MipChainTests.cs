/*
 * Checks the mip chain's level count, byte size and averaged texels, with four bytes to a texel
 * and the levels packed one after another, largest first.
 */
using Kitroom.Desktop.Scene3D;

namespace Kitroom.Kitroom.Tests.Scene3D;

public sealed class MipChainTests
{
    /// <summary>
    /// A side that reaches 1 stays there while the other goes on halving. So 5 × 3 gives 2 × 1,
    /// then 1 × 1: 15 + 2 + 1 = 18 texels, or 72 bytes.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 4)]
    [InlineData(4, 4, 3, (16 + 4 + 1) * 4)]
    [InlineData(5, 3, 3, (15 + 2 + 1) * 4)]
    [InlineData(8, 1, 4, (8 + 4 + 2 + 1) * 4)]
    public void A_chain_runs_down_to_one_texel_with_each_side_halved_and_rounded_down(int width, int height, int levels, int bytes)
    {
        Assert.Equal(levels, MipChain.LevelCount(width, height));
        Assert.Equal(bytes, MipChain.ByteSize(width, height));
        var chain = new byte[bytes];
        Assert.Equal(levels, MipChain.Build(new byte[width * height * 4], width, height, chain));
    }

    [Fact]
    public void Each_level_averages_two_by_two_texels_of_the_one_above()
    {
        // A 4 × 2 texture: its left half dark, its right half light, with one odd texel; then 2 × 1 and 1 × 1.
        byte[] pixels =
        [
            0, 0, 0, 255,   4, 8, 12, 255,   200, 200, 200, 255,   100, 100, 100, 255,
            0, 0, 0, 255,   0, 0, 0, 255,    200, 200, 200, 255,   200, 200, 200, 255,
        ];
        var chain = new byte[MipChain.ByteSize(4, 2)];
        MipChain.Build(pixels, 4, 2, chain);

        Assert.Equal(pixels, chain[..32]);
        // Left: 4, 8 and 12 over four texels give 1, 2 and 3. Right: (3 × 200 + 100) / 4 = 175.
        Assert.Equal(new byte[] { 1, 2, 3, 255, 175, 175, 175, 255 }, chain[32..40]);
        // Only two texels are left to average: (1 + 175) / 2 = 88, and (2 + 175) / 2 = 88.5, which
        // rounds up to 89.
        Assert.Equal(new byte[] { 88, 89, 89, 255 }, chain[40..44]);
    }
}
