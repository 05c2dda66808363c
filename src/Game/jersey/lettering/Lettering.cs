using System.Numerics;
using Kitroom.Engine.Mathematics;
using Kitroom.Engine.Text;
using Kitroom.Engine.Tweening;

/// <summary>What the number and name steps share: the keyboard's events, typing into a 3D text, and the half turn of the jersey.</summary>
public static class Lettering
{
    /// <summary>Colours this close (sum of squared channel differences) count as the same: the placeholder is still shown.</summary>
    private const float SameColour = 1e-10f;

    public static void Listen(Action<string> onAdd, Action onDelete, bool listen)
    {
        if (KeyboardManager.Instance is not { } keyboard) return;
        keyboard.OnAddLetter -= onAdd;
        keyboard.OnDeleteLetter -= onDelete;
        if (!listen) return;
        keyboard.OnAddLetter += onAdd;
        keyboard.OnDeleteLetter += onDelete;
    }

    /// <summary>
    /// Whether the chosen lettering font draws the key's text: a character it has no glyph for would be left off
    /// the printed shirt, so it is not typed at all. Control characters never come from a key.
    /// </summary>
    public static bool Draws(string letter)
    {
        if (letter.Length == 0 || letter.Any(char.IsControl)) return false;
        return GameManager.Instance.fontSelected?.font is not { } font || font.HasGlyphs(letter);
    }

    /// <summary>
    /// A key typed into <paramref name="text"/>: over the placeholder it replaces it and shows the validate button;
    /// otherwise it is added while the text holds at most <paramref name="maxLengthBefore"/> characters.
    /// </summary>
    public static void Type(TextMesh text, string letter, Color placeholder, Color typed, int maxLengthBefore, UIButton? validate)
    {
        GameManager.Instance.hands?.SimulateSelectObj();
        if (IsPlaceholder(text, placeholder))
        {
            validate?.SceneObject.SetActive(true);
            text.Text = letter;
            text.Color = typed;
            return;
        }
        if (text.Text.Length <= maxLengthBefore) text.Text += letter;
    }

    public static void DeleteLast(TextMesh text)
    {
        if (text.Text.Length > 0) text.Text = text.Text[..^1];
    }

    /// <summary>
    /// The typed colour that reads over the shirt where the lettering goes: <paramref name="onLight"/> over a light
    /// shirt, <paramref name="onDark"/> over a dark one (measured on the main map under <paramref name="at"/>).
    /// </summary>
    public static Color ReadableOver(Vector3 at, Color onLight, Color onDark)
    {
        var ray = new Ray(at - new Vector3(0f, 0f, 30f), Vector3.UnitZ);
        if (GameManager.Instance.jerseySelected?.paintableTexture is not { } main
            || !Kitroom.Engine.Physics.Physics.Raycast(ray, out var hit, 60f)) return onLight;
        var c = main.Content.GetPixelBilinear(hit.TextureCoord.X, hit.TextureCoord.Y);
        return 0.299f * c.R + 0.587f * c.G + 0.114f * c.B > 0.5f ? onLight : onDark;
    }

    /// <summary>The validate button, when Enter was pressed this frame while it shows and takes taps.</summary>
    public static UIButton? EnterPressed(UIButton? validate) =>
        validate is { interactable: true, SceneObject.ActiveInHierarchy: true } && Kitroom.Engine.Input.Input.GetKeyDown(Kitroom.Engine.Input.Key.Enter) ? validate : null;

    /// <summary>Turns a jersey half round about its up axis, from where it stands.</summary>
    public static Tweener TurnHalfRound(Kitroom.Engine.Scene.Transform jersey, float seconds) =>
        Tween.LocalRotate(jersey, jersey.LocalEulerAngles + new Vector3(0f, 180f, 0f), seconds, RotateMode.FastBeyond360);

    private static bool IsPlaceholder(TextMesh text, Color placeholder) =>
        Vector4.DistanceSquared(text.Color.ToVector4(), placeholder.ToVector4()) < SameColour;
}
