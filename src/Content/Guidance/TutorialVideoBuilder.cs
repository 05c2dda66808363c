using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Guidance;

/// <summary>
/// The instruction panel: a card over a dimmed screen with a heading, a screen where the clip plays, the line of
/// text that goes with it and the validate button. The clips are the three gestures the first level asks for
/// that a tap does not explain: spraying, placing a sticker, ironing and peeling. Built hidden; the cue shows it.
/// </summary>
public static class TutorialVideoBuilder
{
    /// <summary>The steps that show the next clip, in the clips' order.</summary>
    public static readonly IReadOnlyList<string> CueSteps = ["Spray", "Stickers", "Iron"];

    private static readonly string[] s_Instructions =
    [
        "Pick a colour, then keep your finger down and move it over the shirt to spray it.",
        "Tap a sticker, drag it into place, pull its corner to size and turn it, then validate.",
        "Rub the iron over the back until the print shows, then swipe down to peel the sheet off.",
    ];

    private static readonly Vector2 s_CardSize = new(920f, 1440f);
    private static readonly Vector2 s_ScreenSize = new(800f, 620f);
    private const float ScreenTop = 190f;
    private const float TextGap = 30f;
    private const float TextHeight = 250f;
    private const float TextMargin = 70f;

    public static TutorialVideo Build(Transform overlay)
    {
        var panel = UiLayout.Stretched("TutorialVideo", overlay);
        // Wired while inactive, so it wakes with its clips in place, inside a scene build or not; waking, it hides.
        panel.SetActive(false);
        // The dimmed screen takes every tap, so the step waits until the clip is validated.
        UiLayout.Fill(panel, UiTheme.Dim, catchesTaps: true);
        var card = GuidanceLayout.Centred("Card", panel.Transform, Vector2.Zero, s_CardSize);
        UiLayout.Fill(card, UiTheme.Card, UiArt.Rounded, ImageType.Sliced);
        UiLayout.Text(UiLayout.TopBand("Heading", card.Transform, 50f, 130f), "HOW TO PLAY", UiTheme.HeadingFont, UiTheme.TitleSize, UiTheme.Ink);

        var screen = UiLayout.BottomBox("Screen", card.Transform, s_CardSize.Y - ScreenTop - s_ScreenSize.Y, s_ScreenSize);
        UiLayout.Fill(screen, UiTheme.Surface, UiArt.Rounded, ImageType.Sliced);
        screen.AddComponent<RectMask>();
        var player = screen.AddComponent<InstructionClipPlayer>();

        var text = UiLayout.Text(UiLayout.TopBand("Instruction", card.Transform, ScreenTop + s_ScreenSize.Y + TextGap, TextHeight), "",
            UiTheme.BodyFont, UiTheme.BodySize, UiTheme.Ink);
        text.Wrap = true;
        text.RectTransform!.OffsetMin = new Vector2(TextMargin, text.RectTransform.OffsetMin.Y);
        text.RectTransform.OffsetMax = new Vector2(-TextMargin, text.RectTransform.OffsetMax.Y);
        var validate = UiLayout.Button(UiLayout.BottomBox("Validate", card.Transform, 60f, new Vector2(620f, 170f)), "GOT IT", UiTheme.Go);

        var video = panel.AddComponent<TutorialVideo>();
        video.videos = [InstructionClips.Spray(screen.Transform), InstructionClips.Sticker(screen.Transform), InstructionClips.Iron(screen.Transform)];
        video.instructions = [.. s_Instructions];
        video.videoPlayer = player;
        video.videoRenderer = screen;
        video.instruction = text;
        video.btnValidate = validate;
        panel.SetActive(true);
        return video;
    }
}
