using System.Numerics;
using Kitroom.Content.Design.Art;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;

namespace Kitroom.Content.Design;

/// <summary>
/// The three preset spray sizes under the slider, small to large from the left: round buttons showing a dot
/// of their size, the one in use lit. Each is bound to the screen's preset choice, as the editor binds them.
/// </summary>
internal static class SpraySizePresets
{
    public const float Size = 84f;
    public const float FromBottom = DesignTabs.ControlsFromBottom + DesignControls.RoundSize + UiTheme.Gap;
    private const float Spacing = 12f;
    private static readonly float[] s_Dots = [20f, 34f, 52f];

    public static (SpraySizeButton Small, SpraySizeButton Medium, SpraySizeButton Large) Build(Transform parent, UIScreenStepPaint screen)
    {
        var buttons = new SpraySizeButton[s_Dots.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            float fromRight = UiTheme.Gap + (buttons.Length - 1 - i) * (Size + Spacing);
            buttons[i] = Button(parent, i, new Vector2(-fromRight, FromBottom));
            buttons[i].GetComponent<UIButton>()!.OnMouseClick += screen.OnSelectSpraySize;
        }
        return (buttons[0], buttons[1], buttons[2]);
    }

    private static SpraySizeButton Button(Transform parent, int index, Vector2 position)
    {
        var o = UiLayout.Placed("SpraySize " + (index + 1), parent, new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(Size), position);
        var fill = UiLayout.Fill(UiLayout.Stretched("Fill", o.Transform), Color.White, SizeButtonArt.Off, catchesTaps: true);
        var dot = UiLayout.Box("Dot", o.Transform, new Vector2(0.5f), new Vector2(s_Dots[index]), Vector2.Zero);
        UiLayout.Fill(dot, Color.White, UiArt.Circle);
        UiLayout.Pressable(o);
        var button = o.AddComponent<SpraySizeButton>();
        button.buttonFill = fill;
        button.unSelect = SizeButtonArt.Off;
        button.Select = SizeButtonArt.On;
        return button;
    }
}
