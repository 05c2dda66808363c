/*
 * Checks what PaintableTexture.Clear writes into the content: the base colour alone, or the base
 * texture stretched over the layout and optionally tinted. Changes to BaseColor, BaseTexture and
 * TintBaseTexture are followed by a Clear before the pixels are read. Colours are compared after
 * rounding to one decimal.
 */
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;

namespace Kitroom.Engine.Tests.Painting;

public sealed class ClearTests : WorldFixture
{
    [Fact]
    public void Clear_without_a_base_texture_fills_the_base_colour()
    {
        var slab = Slab.Create(size: 8, baseColor: Color.White);
        slab.Texture.BaseColor = new Color(0.2f, 0.4f, 0.6f, 0.8f);
        slab.Texture.Clear();
        Assert.All(slab.Texture.Content.GetPixels(), c => Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.8f), Rounded(c)));
    }

    [Fact]
    public void Clear_stretches_the_base_texture_over_the_layout_tinted_by_the_base_colour()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        slab.Texture.BaseTexture = Slab.Row(Color.Red, Color.Blue);
        slab.Texture.BaseColor = new Color(0.5f, 1f, 1f, 1f);
        slab.Texture.Clear();
        // The tint multiplies channel by channel: red (1, 0, 0) becomes (0.5, 0, 0), while blue
        // keeps its value because the tint's blue is 1.
        Assert.Equal(new Color(0.5f, 0f, 0f, 1f), Rounded(slab.Texture.Content.GetPixel(0, 5)));
        Assert.Equal(new Color(0f, 0f, 1f, 1f), Rounded(slab.Texture.Content.GetPixel(15, 5)));
        // Halfway across, the bilinear stretch mixes both.
        Assert.InRange(slab.Texture.Content.GetPixel(8, 5).B, 0.4f, 0.6f);
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void Without_tinting_the_base_colour_only_stands_in_for_a_missing_texture(bool tint, float red)
    {
        var slab = Slab.Create(size: 8, baseColor: new Color(0.5f, 0.5f, 0.5f, 1f));
        slab.Texture.TintBaseTexture = tint;
        var map = new Texture2D(2, 2);
        map.Fill(Color.Red);
        slab.Texture.BaseTexture = map;
        slab.Texture.Clear();
        Assert.Equal(new Color(red, 0f, 0f, 1f), Rounded(slab.Texture.Content.GetPixel(2, 2)));
        slab.Texture.BaseTexture = null;
        slab.Texture.Clear();
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), Rounded(slab.Texture.Content.GetPixel(2, 2)));
    }

    [Fact]
    public void The_material_slot_shows_the_content()
    {
        var slab = Slab.Create(size: 8);
        Assert.Same(slab.Texture.Content, slab.Material.GetTexture(Material.MainTextureProperty));
        // Emptying the slot first shows that Clear itself puts the content back.
        slab.Material.SetTexture(Material.MainTextureProperty, null);
        slab.Texture.Clear();
        Assert.Same(slab.Texture.Content, slab.Material.GetTexture(Material.MainTextureProperty));
    }

    /// <summary>
    /// Channels are stored in 8 bits, so 0.5 comes back as 127 / 255 or 128 / 255; one decimal
    /// absorbs that error.
    /// </summary>
    private static Color Rounded(Color c) => new(MathF.Round(c.R, 1), MathF.Round(c.G, 1), MathF.Round(c.B, 1), MathF.Round(c.A, 1));
}
