using System.Numerics;
using Kitroom.Content.Interface;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Scene;
using Kitroom.Engine.UI;

namespace Kitroom.Content.Design;

/// <summary>
/// The on-screen keyboard of the number and name screens, as the editor lays it out: three letter rows in small
/// and in capital letters, a digit row with two rows of special characters, two other rows of special
/// characters, and a bottom row with the page keys, the space bar and delete. The page keys are wired to the
/// keyboard's page switcher; every key types its text (or deletes) through the scene's keyboard.
/// </summary>
internal static class Keyboard
{
    public const float Height = 4f * KeyHeight + 3f * RowGap;

    /// <summary>The width the keys are laid out for, margins included: the portrait screen's.</summary>
    public const float LaidOutWidth = 1080f;
    // Low enough that the keyboard, the font chooser and validate leave the whole jersey in view above them,
    // with a banner under the screen too.
    private const float KeyHeight = 92f;
    private const float RowGap = 10f;
    private const float KeyGap = 10f;
    private const float Units = 10f;

    private static readonly string[] s_Small = ["qwertyuiop", "asdfghjkl", "zxcvbnm"];
    private static readonly string[] s_SpecialNumbers = ["-/:;()&@.,", "?!'\"#*+="];
    private static readonly string[] s_Special = ["[]{}%^~<>_", "$|\\`"];

    /// <summary>The keyboard at the bottom of <paramref name="parent"/>, opening on the digits or on the capitals.</summary>
    public static KeyboardController Build(Transform parent, float fromBottom, bool opensOnDigits)
    {
        var o = UiLayout.Placed("Keyboard", parent, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f),
            new Vector2(-2f * UiTheme.Gap, Height), new Vector2(0f, fromBottom));
        var keys = o.AddComponent<KeyboardController>();
        float unit = (LaidOutWidth - 2f * UiTheme.Gap + KeyGap) / Units;
        keys.smallAlphaRow1 = Row(o.Transform, "Small1", s_Small[0], 0, unit, 0f);
        keys.smallAlphaRow2 = Row(o.Transform, "Small2", s_Small[1], 1, unit, 0.5f);
        keys.smallAlphaRow3 = Row(o.Transform, "Small3", s_Small[2], 2, unit, 1.5f);
        keys.capitalAlphaRow1 = Row(o.Transform, "Capital1", s_Small[0].ToUpperInvariant(), 0, unit, 0f);
        keys.capitalAlphaRow2 = Row(o.Transform, "Capital2", s_Small[1].ToUpperInvariant(), 1, unit, 0.5f);
        keys.capitalAlphaRow3 = Row(o.Transform, "Capital3", s_Small[2].ToUpperInvariant(), 2, unit, 1.5f);
        keys.numbers = Row(o.Transform, "Numbers", "1234567890", 0, unit, 0f);
        keys.splCharsNum1 = Row(o.Transform, "SpecialNumbers1", s_SpecialNumbers[0], 1, unit, 0f);
        keys.splCharsNum2 = Row(o.Transform, "SpecialNumbers2", s_SpecialNumbers[1], 2, unit, 1.5f);
        keys.splChars1 = Row(o.Transform, "Special1", s_Special[0], 1, unit, 0f);
        keys.splChars2 = Row(o.Transform, "Special2", s_Special[1], 2, unit, 3f);
        // The switch between the two pages of special characters sits at the left of their third rows, the
        // rows set in after it.
        PageKey(keys.splCharsNum2.Transform, "#+=", 2, 0f, 1.5f, unit, keys.ShowSpecialChars);
        PageKey(keys.splChars2.Transform, "123", 2, 0f, 1.5f, unit, keys.ShowSpecialCharsNum);

        keys.actionNumbers = PageKey(o.Transform, "123", 3, 0f, 1.5f, unit, keys.ShowSpecialCharsNum);
        keys.actionCapitalLetters = PageKey(o.Transform, "ABC", 3, 1.5f, 1.5f, unit, keys.ShowCapitalLetters);
        keys.actionSmallLetters = PageKey(o.Transform, "abc", 3, 3f, 1.5f, unit, keys.ShowSmallLetters);
        Key(o.Transform, "Space", " ", 3, 4.5f, 3.5f, unit, action: false);
        var delete = Key(o.Transform, "Delete", "DEL", 3, 8f, 2f, unit, action: true);
        delete.GetComponent<KeyboardButtonController>()!.isDeleteKey = true;

        if (opensOnDigits) keys.ShowSpecialCharsNum();
        else keys.ShowCapitalLetters();
        return keys;
    }

    /// <summary>A row of one-unit keys, indented by <paramref name="indent"/> units.</summary>
    private static SceneObject Row(Transform parent, string name, string letters, int row, float unit, float indent)
    {
        var o = UiLayout.Stretched(name, parent);
        for (int i = 0; i < letters.Length; i++)
            Key(o.Transform, letters[i].ToString(), letters[i].ToString(), row, indent + i, 1f, unit, action: false);
        return o;
    }

    private static SceneObject PageKey(Transform parent, string label, int row, float at, float width, float unit, Action show)
    {
        var key = Key(parent, "Page " + label, label, row, at, width, unit, action: true);
        key.GetComponent<UIButton>()!.OnMouseClick += _ => show();
        return key;
    }

    /// <summary>One key: a border, a fill inside it and a label (typed text, or the action's name), <paramref name="width"/> units wide.</summary>
    private static SceneObject Key(Transform parent, string name, string text, int row, float at, float width, float unit, bool action)
    {
        var o = UiLayout.Placed("Key " + name, parent, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, 1f),
            new Vector2(width * unit - KeyGap, KeyHeight), new Vector2(at * unit, -row * (KeyHeight + RowGap)));
        var controller = o.AddComponent<KeyboardButtonController>();
        controller.containerBorderImage = UiLayout.Fill(o, Color.White, UiArt.Rounded, ImageType.Sliced, catchesTaps: true);
        var fill = UiLayout.Stretched("Fill", o.Transform);
        fill.RectTransform!.OffsetMin = new Vector2(4f, 6f);
        fill.RectTransform.OffsetMax = new Vector2(-4f, -4f);
        controller.containerFillImage = UiLayout.Fill(fill, Color.White, UiArt.Rounded, ImageType.Sliced);
        var label = UiLayout.Text(UiLayout.Stretched("Text", o.Transform), text, UiTheme.BodyBoldFont, action ? UiTheme.CaptionSize : UiTheme.HeadingSize * 0.7f, Color.Black);
        if (action) controller.containerActionText = label;
        else controller.containerText = label;
        var button = o.AddComponent<UIButton>();
        button.scaleFx = true;
        button.scaleRatio = 0.92f;
        return o;
    }
}
