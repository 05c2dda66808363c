using System.Numerics;
using Kitroom.Content.Catalogue.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Rendering;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Tweening;
using Kitroom.Engine.UI;
using SkiaSharp;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The loading screen, in the start screen's colours: the title, a jersey swinging on its hanger, the bar and a
/// tip. <see cref="Build"/> puts it on a canvas with the component that loads the game's art scene while the
/// bar fills (the screen a player sees while the game gets ready); <see cref="BuildPanel"/> only draws it, with
/// the bar where the caller wants it:
/// <code>
/// var root = SceneObject.CreateUI("LoadingCanvas");
/// root.AddComponent&lt;Canvas&gt;();
/// LoadingScreenBuilder.Build(root.Transform);
/// </code>
/// </summary>
public static class LoadingScreenBuilder
{
    private const string TitleText = "KITROOM";
    private const string LoadingText = "GETTING THE KIT ROOM READY";
    private const string TipText = "Tip: tap the example shirt to see it up close";

    private static readonly Vector2 s_BarSize = new(800f, 64f);
    private const float BarFromBottom = 520f;
    private const float BarInset = 8f;
    private const float SwingDegrees = 6f;

    private static readonly ScreenTheme s_Theme = ScreenTheme.For(UIScreenType.start);
    public static LoadingScreen Build(Transform canvas)
    {
        var (panel, bar) = BuildLook(canvas, fill: 0f);
        var screen = panel.AddComponent<LoadingScreen>();
        screen.m_ProgressBar = bar;
        return screen;
    }

    /// <summary>Draws the loading screen's pictures now, off the main thread at start-up, so its first frame does not wait for them.</summary>
    internal static void DrawArt() => _ = (HintArt.Disc, ClipArt.Hanger, ClipArt.Jersey, Pill);

    /// <summary>The loading screen's look on <paramref name="canvas"/>; returns its panel and its bar, filled to <paramref name="fill"/>.</summary>
    public static (SceneObject Panel, Image Bar) BuildPanel(Transform canvas, float fill) => BuildLook(canvas, fill);

    private static (SceneObject Panel, Image Bar) BuildLook(Transform canvas, float fill)
    {
        var panel = UiLayout.Stretched("LoadingScreen", canvas);
        panel.SetActive(false);
        UiLayout.Fill(panel, s_Theme.Backdrop, UiArt.Shade, catchesTaps: true);
        UiLayout.Text(UiLayout.TopBand("Title", panel.Transform, 300f, 260f), TitleText, UiTheme.HeadingFont, 240f, UiTheme.Text);
        BuildHanger(panel.Transform);
        UiLayout.Text(UiLayout.BottomBox("Loading", panel.Transform, BarFromBottom + s_BarSize.Y + UiTheme.Gap, new Vector2(1000f, 90f)),
            LoadingText, UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
        var bar = BuildBar(panel.Transform, fill);
        UiLayout.Text(UiLayout.BottomBox("Tip", panel.Transform, 220f, new Vector2(1000f, 80f)), TipText, UiTheme.BodyFont, UiTheme.CaptionSize, UiTheme.TextMuted);
        panel.SetActive(true);
        return (panel, bar);
    }

    /// <summary>The jersey hangs from the top of its picture and swings a little, a sign that the game is at work.</summary>
    private static void BuildHanger(Transform panel)
    {
        var glow = GuidanceLayout.Centred("Glow", panel, new Vector2(0f, 60f), new Vector2(760f, 760f));
        GuidanceLayout.Picture(glow, HintArt.Disc, s_Theme.Accent.WithAlpha(0.3f));
        // The hook leans one way and the jersey swings on it through twice that, so every angle stays positive. The
        // hanger is drawn first: the shirt covers its shoulders and only the hook shows above the collar.
        var hook = GuidanceLayout.Centred("Hook", panel, new Vector2(0f, 250f), Vector2.Zero);
        hook.Transform.LocalEulerAngles = new Vector3(0f, 0f, -SwingDegrees);
        var swing = GuidanceLayout.Centred("Swing", hook.Transform, Vector2.Zero, Vector2.Zero);
        GuidanceLayout.Picture(GuidanceLayout.At("Hanger", swing.Transform, new HintPoint(HintPoint.Middle, new Vector2(0f, 10f)), new Vector2(270f, 150f)),
            ClipArt.Hanger, Color.White);
        var jersey = GuidanceLayout.At("Jersey", swing.Transform, new HintPoint(HintPoint.Middle, Vector2.Zero), new Vector2(520f, 520f), new Vector2(0.5f, 0.9f));
        GuidanceLayout.Picture(jersey, ClipArt.Jersey, Color.White);
        new Timeline(swing, playOnEnable: true, loop: LoopType.Yoyo)
            .Turn(swing.Transform, 2f * SwingDegrees, 1.1f);
    }

    private static Image BuildBar(Transform panel, float fill)
    {
        var track = UiLayout.BottomBox("Bar", panel, BarFromBottom, s_BarSize);
        UiLayout.Fill(track, UiTheme.Night.WithAlpha(0.65f), UiArt.Rounded, ImageType.Sliced);
        var inner = UiLayout.Stretched("Fill", track.Transform);
        inner.RectTransform!.OffsetMin = new Vector2(BarInset, BarInset);
        inner.RectTransform.OffsetMax = new Vector2(-BarInset, -BarInset);
        return GuidanceLayout.Filled(inner, Pill, s_Theme.Accent, FillMethod.Horizontal, FillOrigin.Left, fill);
    }

    /// <summary>The bar's filling: a capsule as wide as the bar inside its track, lit from above, white for tinting.</summary>
    private static readonly Lazy<Sprite> s_Pill = new(() => GuidanceArt.Draw("loading-pill", (int)(s_BarSize.X - 2 * BarInset), (int)(s_BarSize.Y - 2 * BarInset), canvas =>
    {
        float w = s_BarSize.X - 2 * BarInset, h = s_BarSize.Y - 2 * BarInset;
        using var paint = ArtKit.Shader(SKShader.CreateLinearGradient(new SKPoint(0f, 0f), new SKPoint(0f, h),
            [SKColors.White, new SKColor(0xE2, 0xE2, 0xE2), new SKColor(0xC8, 0xC8, 0xC8)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp));
        canvas.DrawRoundRect(new SKRect(0f, 0f, w, h), h / 2f, h / 2f, paint);
    }));

    private static Sprite Pill => s_Pill.Value;
}
