/*
 * Builds the home panel's vibration switch and draws its two icons in code. Build places one
 * tappable image in the panel's corner and hands it, with a Button and both sprites, to a TogVib.
 * Each icon is drawn by DrawIcon when first read and then kept in a static Lazy, so later builds
 * reuse the same two sprites.
 */
using Kitroom.Content.Interface;
using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;
using SkiaSharp;

namespace Kitroom.Content.Scenes;

/// <summary>The settings button of the home panel that switches vibrations on and off, with its two icons.</summary>
internal static class VibrationButton
{
    /// <summary>
    /// The phone, waves and strike in DrawIcon use fixed pixel positions centred on 64, half of
    /// this; only the disc scales with it, so change them together.
    /// </summary>
    private const int IconSize = 128;
    private const float ButtonSize = 150f;
    private const float Margin = 40f;

    private static readonly Lazy<Sprite> s_On = new(() => DrawIcon(on: true));

    public static Sprite OnIcon => s_On.Value;
    private static readonly Lazy<Sprite> s_Off = new(() => DrawIcon(on: false));
    public static Sprite OffIcon => s_Off.Value;

    /// <summary>The button in the top left corner of <paramref name="panel"/>, across from the coins.</summary>
    public static TogVib Build(Transform panel)
    {
        var o = SceneObject.CreateUI("Vibrations", panel);
        var rt = o.RectTransform!;
        // With anchors and pivot all at the top left and y pointing up, the offset (40, -40) puts
        // the 150-unit button 40 to 190 units in from both edges.
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(ButtonSize, ButtonSize);
        rt.AnchoredPosition = new Vector2(Margin, -Margin);
        var icon = UiLayout.Fill(o, Color.White, catchesTaps: true);
        icon.Sprite = OnIcon;
        var toggle = o.AddComponent<TogVib>();
        toggle.m_ButtonSprite = icon;
        toggle.m_Button = o.AddComponent<Button>();
        toggle.m_OnSprite = OnIcon;
        toggle.m_OffSprite = OffIcon;
        return toggle;
    }

    /// <summary>A phone between two pairs of waves; switched off, greyed and struck through.</summary>
    private static Sprite DrawIcon(bool on)
    {
        using var bitmap = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var canvas = new SKCanvas(bitmap))
        using (var fill = new SKPaint { IsAntialias = true, Color = on ? new SKColor(0x22, 0xC5, 0x5E) : new SKColor(0x6B, 0x72, 0x80) })
        using (var line = new SKPaint { IsAntialias = true, Color = SKColors.White, Style = SKPaintStyle.Stroke, StrokeWidth = 7f, StrokeCap = SKStrokeCap.Round })
        {
            canvas.Clear(SKColors.Transparent);
            // Radius 62 leaves two pixels clear all round, so the smoothed rim is not cut off by
            // the bitmap's edge.
            canvas.DrawCircle(IconSize / 2f, IconSize / 2f, IconSize / 2f - 2f, fill);
            canvas.DrawRoundRect(new SKRect(48, 30, 80, 98), 7, 7, line);
            foreach (float side in new[] { -1f, 1f })
            {
                // Mirrored about x = 64: the long inner waves fall at 36 and 92, the short outer
                // ones at 24 and 104.
                canvas.DrawLine(64 + side * 28, 50, 64 + side * 28, 78, line);
                canvas.DrawLine(64 + side * 40, 56, 64 + side * 40, 72, line);
            }
            // Drawn last so that the strike lies over the phone.
            if (!on) canvas.DrawLine(30, 98, 98, 30, line);
        }
        var texture = Texture2D.FromSkBitmap(bitmap, on ? "ui-vibrations-on" : "ui-vibrations-off");
        texture.WrapMode = TextureWrapMode.Clamp;
        return Sprite.Create(texture);
    }
}
