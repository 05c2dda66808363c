/*
 * Checks the flat quads that sprites and 3D text hand out for drawing: their rectangle in local
 * units, their texture coordinates and when they exist at all. Both tests change a property and
 * then ask TryGetQuad again, since a quad fetched earlier keeps its old values.
 */
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;
using static Kitroom.Engine.Tests.Rendering.Approx;

namespace Kitroom.Engine.Tests.Rendering;

public class QuadRendererTests : WorldFixture
{
    [Fact]
    public void A_sprite_sits_on_its_pivot_at_its_world_size_and_flips_its_texture()
    {
        var texture = new Texture2D(400, 100);
        var sprite = Sprite.Create(texture, new PixelRect(200, 0, 200, 100), new Vector2(0.5f, 0f));
        var renderer = new SceneObject("Badge").AddComponent<SpriteRenderer>();
        Assert.False(renderer.TryGetQuad(out _));

        renderer.Sprite = sprite;
        renderer.Transform.Position = new Vector3(0f, 0f, 3f);
        Assert.True(renderer.TryGetQuad(out var quad));
        // The 200×100 pixel rect measures 2×1 units, 100 pixels to the unit. The pivot at the
        // middle of the bottom edge puts x from -1 to 1 and y from 0 to 1.
        Assert.Equal(new Rect(-1f, 0f, 2f, 1f), quad.LocalRect);
        Assert.Equal(new Vector2(0.5f, 0f), quad.UvMin);
        Near(new Vector3(0f, 0.5f, 3f), renderer.Bounds.Center);

        renderer.FlipX = true;
        renderer.TryGetQuad(out quad);
        Assert.Equal(new Vector2(1f, 0f), quad.UvMin);
        Assert.Equal(new Vector2(0.5f, 1f), quad.UvMax);
    }

    [Fact]
    public void A_3d_text_is_drawn_again_only_when_it_changes_and_sits_on_its_anchor()
    {
        var text = new SceneObject("Number").AddComponent<TextMesh>();
        text.Font = FontLibrary.Default.DefaultUiFont;
        text.FontSize = 50f;
        text.CharacterSize = 2f;
        Assert.Null(text.Texture);

        text.Text = "10";
        var first = text.Texture!;
        Assert.Same(first, text.Texture);
        text.Anchor = TextAnchor.UpperLeft;
        Assert.True(text.TryGetQuad(out var quad));
        // One texture pixel covers CharacterSize / FontSize = 2 / 50 = 0.04 units. The anchored
        // corner lies on the object's origin.
        Near(new Vector2(first.Width, first.Height) * (2f / 50f), quad.LocalRect.Size);
        Near(Vector2.Zero, new Vector2(quad.LocalRect.X, quad.LocalRect.YMax));

        text.Color = Color.Red;
        Assert.NotSame(first, text.Texture);
        text.Anchor = TextAnchor.LowerRight;
        text.TryGetQuad(out quad);
        Near(Vector2.Zero, new Vector2(quad.LocalRect.XMax, quad.LocalRect.Y));
    }
}
