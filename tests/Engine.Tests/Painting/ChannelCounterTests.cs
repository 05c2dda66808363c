/*
 * Checks a ChannelCounter against the pixels of the texture it watches. Each test builds a Slab,
 * attaches a counter through the Counter helper, then changes the content by raw bytes, by brush
 * strokes, or by Clear and Undo. Raw writes are followed by an explicit Recount; after strokes and
 * clears the counter has to be right without one.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Painting;
using Kitroom.Engine.Scene;

namespace Kitroom.Engine.Tests.Painting;

public sealed class ChannelCounterTests : WorldFixture
{
    [Fact]
    public void Ratio_counts_texels_on_the_mesh_above_the_threshold()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.White);
        var pixels = slab.Texture.Content.RawPixels;
        // Alpha 128 is above 0.5, 127 is not: the front half (128 texels) gets 128, the back half 127.
        for (int y = 0; y < 16; y++)
            for (int x = 0; x < 16; x++)
                pixels[(y * 16 + x) * 4 + 3] = (byte)(x < 8 ? 128 : 127);
        // 128 / 255 = 0.502 passes the 0.5 threshold and 127 / 255 = 0.498 does not.
        var counter = Counter(slab.Texture, 0.5f);
        counter.Recount();
        Assert.Equal((128, 256), (counter.Count, counter.Total));
        Assert.Equal(0.5f, counter.Ratio);
    }

    [Fact]
    public void Strokes_keep_the_count_exact_without_a_recount_and_raise_updated_each_time()
    {
        var slab = Slab.Create(size: 64, baseColor: Color.White);
        var counter = Counter(slab.Texture, 0.5f);
        int updates = 0;
        counter.Updated += () => updates++;
        var iron = new SceneObject("Iron").AddComponent<PaintSphere>();
        iron.BlendMode = PaintBlendMode.SoftSubtractive;
        iron.Color = new Color(0f, 0f, 0f, 0.25f);
        iron.Radius = 2f;
        iron.Hardness = 3f;

        for (int i = 0; i < 6; i++)
        {
            // Centres lie about one unit apart with a radius of 2, so neighbouring strokes overlap
            // and texels are touched repeatedly.
            iron.HandleHitPoint(false, 0, 1f, i, new Vector3(i - 2.5f, 0.3f * i, 0f), Quaternion.Identity);
            Step();
        }

        Assert.Equal(6, updates);
        int counted = counter.Count;
        // Neither none nor all of the texels may pass, or the comparison below would hold
        // trivially.
        Assert.InRange(counted, 1, counter.Total - 1);
        counter.Recount();
        Assert.Equal(counted, counter.Count);
    }

    [Fact]
    public void Clearing_or_undoing_the_watched_texture_recounts_it()
    {
        var slab = Slab.Create(size: 16, baseColor: Color.Clear);
        var counter = Counter(slab.Texture, 0.5f);
        Assert.Equal(0f, counter.Ratio);
        // Stored while still transparent, so that Undo has a ratio of 0 to return to.
        slab.Texture.StoreState();
        slab.Texture.BaseColor = Color.White;
        slab.Texture.Clear();
        Assert.Equal(1f, counter.Ratio);
        slab.Texture.Undo();
        Assert.Equal(0f, counter.Ratio);
    }

    private static ChannelCounter Counter(PaintableTexture texture, float threshold)
    {
        var counter = new SceneObject("Counter").AddComponent<ChannelCounter>();
        counter.Threshold = threshold;
        counter.Texture = texture;
        return counter;
    }
}
