using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>
/// The font chooser of the number screen: arrows either side of the font's name written in that font, and its
/// padlock while it is locked. It leaves the right of its row to the validate button.
/// </summary>
internal static class FontChooser
{
    public const float Height = 130f;
    private const float Width = 600f;

    public static void Build(UIScreenStepNumber panel, Transform parent, float fromBottom)
    {
        var row = UiLayout.Placed("FontChooser", parent, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 0f),
            new Vector2(Width, Height), new Vector2(UiTheme.Gap, fromBottom));
        UiLayout.Fill(row, UiTheme.Night.WithAlpha(0.82f), UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        panel.btnArrowLeft = DesignControls.Round(row.Transform, "Left", UiArt.IconNext, new Vector2(0f, 0.5f), new Vector2(8f, 0f), Height - 16f);
        panel.btnArrowLeft.Transform.Find("Mark")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        panel.btnArrowRight = DesignControls.Round(row.Transform, "Right", UiArt.IconNext, new Vector2(1f, 0.5f), new Vector2(-8f, 0f), Height - 16f);
        var name = UiLayout.Stretched("Font", row.Transform);
        name.RectTransform!.OffsetMin = new Vector2(Height, 0f);
        name.RectTransform.OffsetMax = new Vector2(-Height, 0f);
        panel.font = UiLayout.Text(name, "", UiTheme.HeadingFont, UiTheme.HeadingSize, UiTheme.Text);
        var padlock = UiLayout.Box("Lock", row.Transform, new Vector2(1f, 1f), new Vector2(84f, 84f), new Vector2(-Height + 20f, 20f));
        UiLayout.Picture(padlock, UiArt.PadlockBadge, Color.White);
        padlock.SetActive(false);
        panel.lockIllu = padlock;
    }
}
