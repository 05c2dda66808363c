/*
 * Checks that layer names convert to indices and bit masks and back, with a test name in slot 9
 * that is cleared afterwards because the name table is static.
 */
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Tests.Rendering;

public class LayerMaskTests
{
    [Fact]
    public void Layer_names_map_to_layers_and_masks()
    {
        LayerMask.SetLayerName(9, "Jersey");
        try
        {
            Assert.Equal(0, LayerMask.NameToLayer("Default"));
            Assert.Equal(5, LayerMask.NameToLayer("UI"));
            Assert.Equal(9, LayerMask.NameToLayer("Jersey"));
            Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
            Assert.Equal("Jersey", LayerMask.LayerToName(9));
            Assert.Equal("", LayerMask.LayerToName(31));
            Assert.Equal("", LayerMask.LayerToName(40));
            // Unknown names add no bit, so the mask is 512 + 1 = 513.
            Assert.Equal((1 << 9) | 1, LayerMask.GetMask("Jersey", "Default", "Nowhere"));
            Assert.True(((LayerMask)LayerMask.GetMask("Jersey")).Contains(9));
            // Reading an index out of range gives an empty name, but writing one throws.
            Assert.Throws<ArgumentOutOfRangeException>(() => LayerMask.SetLayerName(32, "Beyond"));
        }
        finally
        {
            LayerMask.SetLayerName(9, "");
        }
    }
}
