/*
 * Checks the pixel texture: its bottom-up storage, its exchange with Skia bitmaps, PNG and JPEG,
 * its record of changes, and its sampling, sprites and deferred creation. Most tests compare
 * against textures whose pixels are known exactly, many of them from Fixture. The change tests
 * rely on a version number that rises with a write, which a reader keeps and later passes to
 * ChangedSince to learn the rectangle it has to refresh. Lossy or rounded conversions are compared
 * within tolerances, the rest exactly.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using SkiaSharp;

namespace Kitroom.Engine.Tests.Rendering;

public class TextureTests
{
    private static readonly Color Red = Color.FromBytes(255, 0, 0);
    private static readonly Color HalfOrange = Color.FromBytes(200, 100, 50, 128);

    /// <summary>A 4×3 texture whose every pixel is different, with a half-transparent corner.</summary>
    private static Texture2D Fixture()
    {
        var t = new Texture2D(4, 3, "fixture");
        // The largest values are 3 * 60 = 180, 2 * 100 = 200 and 10 + 3 + 2 = 15, so the byte
        // casts lose nothing. The two corners are overwritten afterwards: red at the bottom left,
        // the half-transparent colour at the top right.
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 4; x++)
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 60), (byte)(y * 100), (byte)(10 + x + y)));
        t.SetPixel(0, 0, Red);
        t.SetPixel(3, 2, HalfOrange);
        return t;
    }

    [Fact]
    public void Pixel_zero_zero_is_the_bottom_left_in_storage_in_skia_and_after_png()
    {
        var t = Fixture();

        Assert.Equal(Red, t.GetPixels()[0]);
        Assert.Equal([255, 0, 0, 255], t.RawPixels[..4].ToArray());
        using (var bitmap = t.ToSkBitmap())
        {
            // Skia counts rows from the top, so the texture's row 0 is Skia's row Height - 1.
            Assert.Equal(new SKColor(255, 0, 0), bitmap.GetPixel(0, t.Height - 1));
        }

        using var decoded = SKBitmap.Decode(t.EncodeToPNG());
        Assert.Equal(new SKColor(255, 0, 0), decoded.GetPixel(0, decoded.Height - 1));

        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(t.EncodeToPNG()));
        Assert.Equal((4, 3), (back.Width, back.Height));
        // Equal bytes here include the pixel with alpha 128, so its colour must pass through PNG
        // without being multiplied by alpha and rounded on the way.
        Assert.Equal(t.RawPixels.ToArray(), back.RawPixels.ToArray());
    }

    [Fact]
    public void Skia_bitmaps_come_in_and_go_out_the_right_way_up_and_unpremultiplied()
    {
        // Premultiplied storage keeps the colour already scaled by alpha: 200 at alpha 128 is held
        // as about 100. Dividing it back out rounds, which is why colours below may be off by 2
        // while alpha must match exactly.
        using var drawn = new SKBitmap(new SKImageInfo(8, 8, SKColorType.Bgra8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(drawn))
        {
            canvas.Clear(SKColors.Transparent);
            using var paint = new SKPaint { Color = new SKColor(200, 100, 50, 128) };
            canvas.DrawRect(0, 0, 8, 2, paint); // the top two rows, in Skia's top-down space
        }

        var t = Texture2D.FromSkBitmap(drawn, "drawn");

        // The rows painted as Skia's 0 and 1 are the texture's 7 and 6, so y = 7 is painted and y
        // = 0 is still clear.
        var top = t.GetPixel(3, 7);
        Assert.InRange(top.R8, 198, 202);
        Assert.InRange(top.G8, 98, 102);
        Assert.InRange(top.B8, 48, 52);
        Assert.Equal(128, top.A8);
        Assert.Equal(Color.Clear, t.GetPixel(3, 0));
        using var again = t.ToSkBitmap();
        var (was, now) = (drawn.GetPixel(3, 0), again.GetPixel(3, 0));
        Assert.True(Math.Abs(was.Red - now.Red) <= 2 && Math.Abs(was.Green - now.Green) <= 2 && was.Alpha == now.Alpha, $"{was} became {now}");
        Assert.Equal(0, again.GetPixel(3, 7).Alpha);
    }

    [Fact]
    public void Jpeg_at_quality_75_comes_back_close_and_quality_changes_the_file()
    {
        var t = new Texture2D(64, 64);
        var colors = new Color[64 * 64];
        // Dividing by 63 lets red and green run the full range from 0 to 1. The alpha of 0.3 would
        // show up as darker colours if the encoder blended by it.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                colors[y * 64 + x] = new Color(x / 63f, y / 63f, 0.5f, 0.3f);
        t.SetPixels(colors);

        var jpeg = t.EncodeToJPG();
        var back = new Texture2D(1, 1);
        Assert.True(back.LoadImage(jpeg));

        double totalError = 0;
        int worst = 0;
        for (int i = 0; i < t.RawPixels.Length; i += 4)
        {
            for (int c = 0; c < 3; c++)
            {
                int d = Math.Abs(t.RawPixels[i + c] - back.RawPixels[i + c]);
                totalError += d;
                worst = Math.Max(worst, d);
            }
            Assert.Equal(255, back.RawPixels[i + 3]); // JPEG keeps no alpha; colours are not darkened by it
        }
        // The sum covers 64 * 64 pixels with three channels, 12288 samples, so alpha stays out of
        // the mean.
        Assert.True(totalError / (64 * 64 * 3) < 2.0, $"mean error {totalError / (64 * 64 * 3)}");
        Assert.True(worst <= 16, $"worst error {worst}");
        Assert.True(t.EncodeToJPG(95).Length > t.EncodeToJPG(20).Length);
    }

    /// <summary>
    /// The broken inputs fail at different depths: no bytes, a wrong format, the 8-byte PNG
    /// signature with nothing behind it, and files cut in the header or in the picture data. A
    /// decoder that checks the header alone would accept the last kind.
    /// </summary>
    public static TheoryData<string, byte[]> BadImages()
    {
        var png = Fixture().EncodeToPNG();
        return new()
        {
            { "empty", [] },
            { "not an image", "definitely not a picture"u8.ToArray() },
            { "png signature only", png[..8] },
            { "truncated png", png[..(png.Length / 2)] },
            { "truncated jpeg", Fixture().EncodeToJPG()[..40] },
            { "jpeg cut inside its picture data", CutInScan() },
        };
    }

    /// <summary>A real picture's JPEG that stops part way through the compressed rows, as a torn file would.</summary>
    private static byte[] CutInScan()
    {
        var picture = new Texture2D(64, 64);
        // Blue jumps from pixel to pixel, so the picture compresses poorly and its row data makes
        // up much of the file. Keeping three quarters of the bytes then leaves the header whole
        // and cuts within that data.
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                picture.SetPixel(x, y, new Color(x / 64f, y / 64f, (x * y % 64) / 64f));
        byte[] jpeg = picture.EncodeToJPG();
        return jpeg[..(jpeg.Length * 3 / 4)];
    }

    [Theory]
    [MemberData(nameof(BadImages))]
    public void Bad_image_bytes_return_false_and_leave_the_texture_alone(string what, byte[] data)
    {
        // The pixels and version are captured first, so a load that resized, cleared or marked the
        // texture before finding the data bad would be caught.
        var t = Fixture();
        var before = t.RawPixels.ToArray();
        int version = t.Version;

        Assert.False(t.LoadImage(data), what);
        Assert.Null(Texture2D.Decode(data));

        Assert.Equal((4, 3), (t.Width, t.Height));
        Assert.Equal(version, t.Version);
        Assert.True(t.ChangedSince(version).IsEmpty);
        Assert.Equal(before, t.RawPixels.ToArray());
    }

    [Fact]
    public void Every_change_bumps_the_version_and_each_view_reads_what_changed_since_it_last_looked()
    {
        var t = new Texture2D(10, 8);
        Assert.Equal(t.Bounds, t.ChangedSince(-1)); // a view that never looked copies it all
        // The two numbers stand for two independent readers. The texture keeps no list of them; a
        // reader catches up by storing the current version after it has looked.
        int preview = t.Version, model = t.Version;
        Assert.True(t.ChangedSince(model).IsEmpty);

        t.SetPixel(2, 3, Red);
        Assert.Equal(preview + 1, t.Version);
        Assert.Equal(new PixelRect(2, 3, 1, 1), t.ChangedSince(model));
        model = t.Version; // the 3D view uploads; the preview has not looked yet

        t.SetPixel(5, 1, Red);
        Assert.Equal(new PixelRect(5, 1, 1, 1), t.ChangedSince(model));
        // The reader that is behind gets one rectangle around both writes. Pixels (2, 3) and (5,
        // 1) span x 2 to 5 and y 1 to 3, and the maximum is exclusive, hence (6, 4).
        Assert.Equal(PixelRect.FromMinMax(2, 1, 6, 4), t.ChangedSince(preview));

        // Writes and marks wholly outside the 10×8 area are ignored without an exception and leave
        // the version as it was, so readers do no needless work.
        int v = t.Version;
        t.SetPixel(10, 0, Red);
        t.SetPixel(-1, 0, Red);
        t.MarkDirty(new PixelRect(20, 20, 5, 5));
        Assert.Equal(v, t.Version);

        t.SetPixels(new PixelRect(7, 6, 2, 2), [Red, Red, Red, Red]);
        Assert.Equal(PixelRect.FromMinMax(2, 1, 9, 8), t.ChangedSince(preview));
        Assert.Equal(Red, t.GetPixel(8, 7));

        v = t.Version;
        // The marked square runs from -3 up to but not including 2 on both axes; clipping to the
        // texture leaves 2×2 at the origin.
        t.MarkDirty(new PixelRect(-3, -3, 5, 5));
        Assert.Equal(new PixelRect(0, 0, 2, 2), t.ChangedSince(v));

        v = t.Version;
        t.Fill(HalfOrange);
        Assert.Equal(t.Bounds, t.ChangedSince(v));
        Assert.All(t.GetPixels(), c => Assert.Equal(HalfOrange, c));

        v = t.Version;
        // After a resize the changed area is the whole new size, not the old one, and the former
        // pixels are gone.
        t.Resize(3, 2);
        Assert.Equal(new PixelRect(0, 0, 3, 2), t.ChangedSince(v));
        Assert.All(t.GetPixels(), c => Assert.Equal(Color.Clear, c));

        v = t.Version;
        Assert.True(t.LoadImage(Fixture().EncodeToPNG()));
        Assert.Equal(new PixelRect(0, 0, 4, 3), t.ChangedSince(v));
    }

    [Fact]
    public void A_view_far_behind_still_sees_every_change_once_the_journal_is_full()
    {
        var t = new Texture2D(64, 64);
        int behind = t.Version;
        var changed = new List<(int X, int Y)>();
        for (int i = 0; i < 50; i++)
        {
            changed.Add((i, 63 - i));
            t.SetPixel(i, 63 - i, Red);
        }
        // A SetPixel inside the texture raises the version by one, so three back is the state
        // before the writes at i = 47, 48 and 49. Those touch y = 16, 15 and 14, which gives the
        // rectangle from (47, 14) to the exclusive corner (50, 17).
        int recent = t.Version - 3;

        var all = t.ChangedSince(behind);
        // Containment is tested rather than an exact rectangle, so a reader this far behind may be
        // told to refresh more than was written, but not less.
        Assert.All(changed, p => Assert.True(all.Contains(p.X, p.Y), $"{p} missing from {all}"));
        // A view that looked just now gets its three changes, not the whole history.
        Assert.Equal(PixelRect.FromMinMax(47, 14, 50, 17), t.ChangedSince(recent));
    }

    [Fact]
    public void Block_reads_and_writes_are_bottom_row_first()
    {
        var t = Fixture();
        var block = t.GetPixels(new PixelRect(1, 1, 2, 2));
        Assert.Equal([t.GetPixel(1, 1), t.GetPixel(2, 1), t.GetPixel(1, 2), t.GetPixel(2, 2)], block);

        // A block reaching past the edge throws, here x 3 to 5 in a width of 4, whereas a single
        // SetPixel outside is ignored. A block write also throws when the colour count does not
        // match its area.
        Assert.Throws<ArgumentOutOfRangeException>(() => t.GetPixels(new PixelRect(3, 0, 2, 1)));
        Assert.Throws<ArgumentException>(() => t.SetPixels(new PixelRect(0, 0, 2, 2), [Red]));
    }

    // 2×2 fixture: bottom row black, white; top row red, blue.
    public static TheoryData<TextureWrapMode, float, float, float[]> BilinearCases() => new()
    {
        { TextureWrapMode.Clamp, 0.25f, 0.25f, [0, 0, 0, 1] },        // bottom-left centre
        { TextureWrapMode.Clamp, 0.75f, 0.75f, [0, 0, 1, 1] },        // top-right centre
        { TextureWrapMode.Clamp, 0.5f, 0.5f, [0.5f, 0.25f, 0.5f, 1] }, // all four alike
        { TextureWrapMode.Clamp, 0.5f, 0.25f, [0.5f, 0.5f, 0.5f, 1] }, // between black and white
        { TextureWrapMode.Clamp, 0f, 0f, [0, 0, 0, 1] },               // clamped at the corner
        { TextureWrapMode.Repeat, 0f, 0.25f, [0.5f, 0.5f, 0.5f, 1] },  // wraps to the white on the right
        { TextureWrapMode.Repeat, 1.25f, 0.25f, [0, 0, 0, 1] },        // one whole tile further
    };

    [Theory]
    [MemberData(nameof(BilinearCases))]
    public void Bilinear_sampling_of_a_two_by_two_texture(TextureWrapMode wrap, float u, float v, float[] expected)
    {
        var t = new Texture2D(2, 2) { WrapMode = wrap };
        // Pixel centres lie at 0.25 and 0.75, so those coordinates return a pure colour. At (0.5,
        // 0.5) the four weigh a quarter each: red (0 + 1 + 1 + 0) / 4 = 0.5, green 1 / 4, blue
        // 0.5.
        t.SetPixels([Color.Black, Color.White, Color.Red, Color.Blue]);

        var c = t.GetPixelBilinear(u, v);

        Assert.Equal(expected, [c.R, c.G, c.B, c.A], new ToleranceComparer(1e-5f));
    }

    /// <summary>
    /// With width 4, Repeat takes -1 to 3 and Clamp stops at 0 or 3. Mirror repeats the edge pixel:
    /// -1 reads 0, 4 would read 3 and 5 reads 2.
    /// </summary>
    [Theory]
    [InlineData(TextureWrapMode.Repeat, -1, 4, 3)]
    [InlineData(TextureWrapMode.Clamp, -1, 4, 0)]
    [InlineData(TextureWrapMode.Clamp, 9, 4, 3)]
    [InlineData(TextureWrapMode.Mirror, -1, 4, 0)]
    [InlineData(TextureWrapMode.Mirror, 5, 4, 2)]
    public void Pixels_outside_follow_the_wrap_mode(TextureWrapMode wrap, int x, int width, int expectedX)
    {
        var t = new Texture2D(width, 1) { WrapMode = wrap };
        for (int i = 0; i < width; i++) t.SetPixel(i, 0, Color.FromBytes((byte)(i * 50), 0, 0));

        Assert.Equal(t.GetPixel(expectedX, 0), t.GetPixel(x, 0));
    }

    [Fact]
    public void A_sprite_maps_its_pixel_rect_to_texture_coordinates()
    {
        var t = new Texture2D(200, 100, "atlas");
        // The rect starts at 50 / 200 and 25 / 100 and ends at 150 / 200 and 75 / 100. At 50
        // pixels per unit its 100×50 pixels are 2×1 units.
        var s = Sprite.Create(t, new PixelRect(50, 25, 100, 50), new Vector2(0.5f, 0f), 50f);

        Assert.Equal(new Vector2(0.25f, 0.25f), s.UvMin);
        Assert.Equal(new Vector2(0.75f, 0.75f), s.UvMax);
        Assert.Equal(new Vector2(2f, 1f), s.WorldSize);
        Assert.Equal("atlas", s.Name);
        Assert.Throws<ArgumentOutOfRangeException>(() => Sprite.Create(t, new PixelRect(150, 0, 100, 10), Vector2.Zero));
    }

    [Fact]
    public void A_deferred_texture_is_made_once_when_its_pixels_are_first_needed()
    {
        int made = 0;
        // The counter shows when the factory runs. Size, name and sprite creation use the promised
        // 4×3 and leave it at 0; the first pixel read raises it to 1, and later reads and writes
        // work on the pixels already made.
        var t = Texture2D.Deferred(4, 3, () => { made++; return Fixture(); }, "deferred");
        var sprite = Sprite.Create(t);

        Assert.Equal((4, 3, "deferred"), (t.Width, t.Height, t.Name));
        Assert.Equal(new Vector2(1f, 1f), sprite.UvMax);
        Assert.False(t.HasPixels);
        Assert.Equal(0, made);

        Assert.Equal(HalfOrange, t.GetPixel(3, 2));
        t.SetPixel(1, 1, Red);
        // Index 5 is row 1, column 1: 1 * 4 + 1.
        Assert.Equal(Red, t.GetPixels()[5]);
        Assert.True(t.HasPixels);
        Assert.Equal(1, made);
    }

    [Fact]
    public void A_deferred_texture_made_at_another_size_than_promised_fails_loudly()
    {
        // The promise of 8×8 cannot be compared with the 4×3 result until the factory runs, so the
        // exception comes from the first pixel read and not from Deferred.
        var t = Texture2D.Deferred(8, 8, Fixture);
        Assert.Throws<InvalidOperationException>(() => t.GetPixel(0, 0));
    }

    private sealed class ToleranceComparer(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
        /// <summary>
        /// Values within a tolerance can differ in their own hashes, so a constant keeps the rule
        /// that equal items share a hash code.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}
