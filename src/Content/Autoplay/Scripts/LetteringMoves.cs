using System.Numerics;
using Kitroom.Engine.Randomness;
using Kitroom.Engine.Scene;
using Kitroom.Engine.Text;

namespace Kitroom.Content.Autoplay.Scripts;

/// <summary>What a player does on the lettering screens: swipes, and typing on the on-screen keys one by one.</summary>
internal static class LetteringMoves
{
    private static readonly string[] s_Openings = ["KOR", "VAL", "MIR", "DAN", "SEV", "TOR", "BRE", "LUC", "ZAN", "OKA", "RIV", "FEN"];
    private static readonly string[] s_Middles = ["A", "E", "I", "O", "U", "ER", "AN", "EL"];
    private static readonly string[] s_Endings = ["NE", "TZ", "RO", "KI", "DO", "VIK", "LAN", "MOR", "SSI", "REK"];

    /// <summary>A name no real player bears: an invented opening, middle and ending.</summary>
    public static string InventedName() =>
        s_Openings[Rng.Range(0, s_Openings.Length)] + s_Middles[Rng.Range(0, s_Middles.Length)] + s_Endings[Rng.Range(0, s_Endings.Length)];

    /// <summary>A swipe of the whole finger from the middle of the screen, up (positive) or down.</summary>
    public static PlayerAction Swipe(float pixels)
    {
        var from = new Vector2(Kitroom.Engine.Rendering.Screen.Width * 0.5f, Kitroom.Engine.Rendering.Screen.Height * 0.5f);
        return PlayerAction.Drag(from, from + new Vector2(0f, pixels), 0.35f);
    }

    /// <summary>Taps the keys of <paramref name="text"/> on the keyboard under <paramref name="keyboard"/>, one by one.</summary>
    public static IEnumerable<PlayerAction> Type(SceneObject keyboard, string text)
    {
        foreach (char c in text)
        {
            var key = keyboard.GetComponentsInChildren<KeyboardButtonController>()
                .FirstOrDefault(k => k.containerText?.Text == c.ToString() && k.SceneObject.ActiveInHierarchy);
            if (key != null) yield return PlayerAction.Tap(key.SceneObject);
        }
    }
}
